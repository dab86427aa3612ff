using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmor.Desktop;

/// <summary>
/// A recorded frame, held by its native handle alone. SkiaSharp gives every picture that a recording ends in a managed
/// object of its own, with a lock object and a weak entry in its table of handles: some hundred bytes a frame for the
/// collector, for a picture that lives only until the bands have played it. So this ends the recording, plays the picture
/// and lets it go through the same three functions of Skia's library that SkiaSharp calls for them.
/// </summary>
internal readonly partial struct FramePicture : IDisposable
{
    private const string Skia = "libSkiaSharp";

    private readonly nint handle;

    private FramePicture(nint handle) => this.handle = handle;

    /// <summary>Ends the recorder's recording; the recorder keeps its canvas for the next.</summary>
    public static FramePicture End(SKPictureRecorder recorder)
    {
        nint picture = EndRecording(recorder.Handle);
        GC.KeepAlive(recorder);
        return picture != 0 ? new FramePicture(picture) : throw new InvalidOperationException("Nothing was being recorded.");
    }

    /// <summary>Plays the picture on the canvas, as <see cref="SKCanvas.DrawPicture(SKPicture, SKPaint)"/> does.</summary>
    public void DrawOn(SKCanvas canvas)
    {
        DrawPicture(canvas.Handle, handle, matrix: 0, paint: 0);
        GC.KeepAlive(canvas);
    }

    public void Dispose()
    {
        if (handle != 0)
            Unref(handle);
    }

    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    private static partial nint EndRecording(nint recorder);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);

    [LibraryImport(Skia, EntryPoint = "sk_picture_unref")]
    private static partial void Unref(nint picture);
}
