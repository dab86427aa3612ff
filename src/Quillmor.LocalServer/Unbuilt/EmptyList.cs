namespace Quillmor.LocalServer.Unbuilt;

/// <summary>The shape of a list reply with nothing in it.</summary>
public struct EmptyList
{
    public int nRst1, nNum2;

    /// <summary>A success of so many bytes, all of its figures zero.</summary>
    public static Message<EmptyList> OfSize(int size) => new EmptyList().WithBytes(new byte[size - Wire.SizeOf<EmptyList>()]);
}
