namespace Quillmor.Client.Unbuilt;

/// <summary>The common definitions that the connection reads.</summary>
public enum CMN_DEF
{
    OPEN_IPV6 = 55,
}
