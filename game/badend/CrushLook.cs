using System.Numerics;
using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// What crushes the player comes down over the dark and the vision cracks where it hits. Each play starts from the
/// pictures' places above the screen.
/// </summary>
public static class CrushLook
{
    public static void Fall(SceneObject[] falling, Vector3[] from, Vector3[] to, float time, SceneObject? cracks)
    {
        for (int i = 0; i < falling.Length && i < from.Length && i < to.Length; i++)
        {
            var piece = falling[i];
            KeyedTween.StopAll(piece);
            piece.LocalPosition = from[i];
            piece.LocalEulerAngles = Vector3.Zero;
            piece.SetActive(true);
            KeyedTween.MoveTo(piece, to[i], time + 0.06f * i, 0, Ease.InQuad, local: true);
            KeyedTween.RotateBy(piece, new Vector3(0, 0, i % 2 == 0 ? 0.012f : -0.02f), time, 0, Ease.Linear);
        }
        if (cracks == null) return;
        cracks.SetActive(false);
        Tween.Delay(time, () => MyFade.FadeOut(cracks, 0, 1.1f)).BindTo(cracks);
    }
}
