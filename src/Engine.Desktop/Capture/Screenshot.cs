using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace ParcelRelay.Engine.Desktop.Capture;

/// <summary>Saves what has been drawn into the back buffer as a PNG; call in Draw, before present.</summary>
public static class Screenshot
{
    /// <summary>Returns null when saved, else a one-line reason.</summary>
    public static string? TrySave(GraphicsDevice device, string path)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        try
        {
            var pixels = new Color[width * height];
            device.GetBackBufferData(pixels);
            for (var i = 0; i < pixels.Length; i++)
            {
                // The blend leaves coverage in the alpha channel; a picture of the screen is opaque.
                pixels[i].A = 255;
            }
            using var image = new Texture2D(device, width, height);
            image.SetData(pixels);
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            using var file = File.Create(path);
            image.SaveAsPng(file, width, height);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot save screenshot '{path}': {e.Message}";
        }
    }

    /// <summary>A new file name in <paramref name="folder"/> from the local time, numbered when taken.</summary>
    public static string NextPath(string folder, DateTime now)
    {
        var stem = "screenshot-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem}-{n}.png");
        }
        return path;
    }
}
