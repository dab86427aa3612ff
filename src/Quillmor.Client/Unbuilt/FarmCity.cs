namespace Quillmor.Client.Unbuilt;

/// <summary>The farm beside the city.</summary>
public static class FarmCity
{
    public static bool locate_farm { get; set; }
}
