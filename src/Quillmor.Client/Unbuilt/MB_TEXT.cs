namespace Quillmor.Client.Unbuilt;

/// <summary>The numbered texts that the config tables show.</summary>
public enum MB_TEXT
{
    NET_ERR = 1,
    LOAD_MB_ERR = 24,
}
