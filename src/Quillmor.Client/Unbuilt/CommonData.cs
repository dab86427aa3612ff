namespace Quillmor.Client.Shell;

// The client's shared state, as far as the updater reads it.
public static partial class CommonData
{
    public static VERSION_TYPE VERSION { get; set; } = VERSION_TYPE.GOOGLE_PLAY;
}
