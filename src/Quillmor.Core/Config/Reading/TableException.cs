namespace Quillmor.Core.Config;

/// <summary>A malformed config table. The message names the table and, where known, the row and the column.</summary>
public sealed class TableException(string table, string problem) : Exception($"Table \"{table}\", {problem}.");
