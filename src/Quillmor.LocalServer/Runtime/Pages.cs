namespace Quillmor.LocalServer.Runtime;

/// <summary>How a reply cuts a list into the pages that a window turns through.</summary>
internal static class Pages
{
    /// <summary>Page <paramref name="page"/>, counted from 0, of <paramref name="size"/> rows; past the end it is empty.</summary>
    public static IEnumerable<T> Of<T>(IEnumerable<T> all, uint page, uint size)
    {
        int rows = (int)Math.Min(size, int.MaxValue);
        return all.Skip((int)Math.Min((long)page * rows, int.MaxValue)).Take(rows);
    }
}
