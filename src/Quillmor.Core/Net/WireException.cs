namespace Quillmor.Core.Net;

/// <summary>Bytes that are not the record or frame they should be, or a record that cannot be written.</summary>
public sealed class WireException(string message) : Exception(message);
