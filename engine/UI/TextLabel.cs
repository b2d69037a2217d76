namespace Engine;

/// <summary>Text drawn with the bundled font inside the object's rectangle.</summary>
public sealed class TextLabel : Graphic
{
    public TextLabel() => Raycast = false;

    public string Text { get; set; } = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 40;

    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextVAlign VAlign { get; set; } = TextVAlign.Middle;

    /// <summary>Breaks lines to fit the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;
}
