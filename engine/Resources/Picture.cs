namespace Engine;

/// <summary>A picture resource (SVG or PNG) and its natural size; the renderer rasterizes it at the size drawn.</summary>
public sealed class Picture
{
    public Picture(string name, string filePath, float width, float height)
    {
        Name = name;
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public string FilePath { get; }
    public float Width { get; }
    public float Height { get; }
    public bool IsSvg => FilePath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);
}
