namespace Quillmor.Client.Unbuilt;

/// <summary>The store editions that the updater tells apart.</summary>
public enum VERSION_TYPE
{
    VERSION_INNER = 1,
    GOOGLE_PLAY = 20,
}
