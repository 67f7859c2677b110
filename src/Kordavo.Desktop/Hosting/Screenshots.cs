using Kordavo.Engine;
using Raylib_cs;

namespace Kordavo.Desktop.Hosting;

/// <summary>Writes the back buffer to a PNG with raylib's image export (call before the frame is presented).</summary>
public static class Screenshots
{
    public static bool Write(string file)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Screenshot '{file}' could not be written: {e.Message}");
            return false;
        }
        // Whatever is still batched must reach the back buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        Log.Write(ok ? $"Screenshot written: {file}" : $"Screenshot '{file}' could not be written.");
        return ok;
    }
}
