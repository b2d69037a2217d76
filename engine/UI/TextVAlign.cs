/*
 * Vertical placement of a label's text; TextLabel starts with Middle.
 */
namespace Engine;

public enum TextVAlign { Top, Middle, Bottom }
