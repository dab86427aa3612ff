namespace Quillmor.Core.Config;

/// <summary>Where table text comes from: the shipped files, the client's cache, a test.</summary>
public interface ITableSource
{
    /// <summary>The plain bytes of a table ("army") or a shipped resource ("MB/Config"); null when it is missing.</summary>
    byte[]? Read(string name);
}
