/*
 * Tags each DrawCommand; DrawList pairs every PushClip with a PopClip after the children.
 */
namespace Engine;

public enum DrawKind { Image, Text, PushClip, PopClip }
