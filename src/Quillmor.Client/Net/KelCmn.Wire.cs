namespace Quillmor.Client.Shell;

// The sizes of wire records.
public static partial class KelCmn
{
    /// <summary>The size of a record's fixed part: where a list that follows it begins.</summary>
    public static int GetSizeofSimpleStructure<T>() where T : struct => Wire.SizeOf<T>();
}
