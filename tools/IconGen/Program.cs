using Engine.Raylib;
using SkiaSharp;

namespace IconGen;

/// <summary>
/// Draws the game's icon SVG into the files the platforms want beside the window icon: a Windows .ico for the
/// program file and a PNG for Linux desktops that show no SVG icons. The files are committed; run it again after
/// changing the SVG: <c>dotnet run --project tools/IconGen -- content/Images/UI/App_Icon.svg desktop/icons</c>.
/// </summary>
public static class Program
{
    static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];
    const int PngSize = 256;

    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("Usage: IconGen ICON.svg OUTPUT_FOLDER");
            return 2;
        }
        string svg = args[0], output = args[1];
        Directory.CreateDirectory(output);
        var pngs = new List<(int Size, byte[] Png)>();
        foreach (int size in IcoSizes)
        {
            var png = Draw(svg, size);
            if (png == null)
            {
                Console.Error.WriteLine($"IconGen: {svg} could not be drawn");
                return 1;
            }
            pngs.Add((size, png));
        }
        File.WriteAllBytes(Path.Combine(output, "talvir.ico"), Ico.Write(pngs));
        File.WriteAllBytes(Path.Combine(output, "talvir.png"), pngs.Single(p => p.Size == PngSize).Png);
        Console.WriteLine($"IconGen: talvir.ico ({string.Join(", ", IcoSizes)} px) and talvir.png ({PngSize} px) in {output}");
        return 0;
    }

    static byte[]? Draw(string svg, int size)
    {
        using var pixels = SvgRasterizer.Rasterize(svg, size, size);
        if (pixels == null) return null;
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        pixels.Span.CopyTo(bitmap.GetPixelSpan());
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
