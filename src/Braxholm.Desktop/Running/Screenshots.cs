using System.Globalization;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Running;

/// <summary>Saves what the window shows as a PNG. Call after drawing and before the frame is shown.</summary>
internal static class Screenshots
{
    public static void Save(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path)) throw new IOException($"could not write {path}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A fresh file name in the data folder's screenshots, by the time it was taken.</summary>
    public static string NextPlayerShot(string dataFolder) =>
        Path.Combine(dataFolder, "screenshots",
            "braxholm-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");

    /// <summary>
    /// Raylib's native library has its own F12 capture compiled in, which writes screenshotNNN.png into the
    /// folder the game started in. Ours is the one in the data folder, so that copy is taken away again.
    /// </summary>
    public sealed class NativeDuplicate(string startFolder)
    {
        private int _counter;

        public void Remove(PlatformLog log)
        {
            var path = Path.Combine(startFolder, $"screenshot{_counter:000}.png");
            _counter++;
            try
            {
                var info = new FileInfo(path);
                if (info.Exists && DateTime.UtcNow - info.LastWriteTimeUtc < TimeSpan.FromSeconds(10)) info.Delete();
            }
            catch (IOException e)
            {
                log.Warning($"Could not remove Raylib's copy of the screenshot {path}: {e.Message}");
            }
            catch (UnauthorizedAccessException e)
            {
                log.Warning($"Could not remove Raylib's copy of the screenshot {path}: {e.Message}");
            }
        }
    }
}
