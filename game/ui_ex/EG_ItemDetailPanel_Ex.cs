using System.Numerics;
using Engine;
using MyEscGameKit;

namespace TALVIR_2;

/// <summary>The close-up panel of this game: the contents slide in from below and out again.</summary>
public class EG_ItemDetailPanel_Ex : EG_ItemDetailPanel
{
    static readonly Vector3 Below = new(0, -1000, 0);

    public Vector3 defaultPos;
    bool defaultPosTaken;
    public Sequence? detail_window_seq;

    public override bool ShowDetail_Anim()
    {
        var root = Contents;
        if (!defaultPosTaken)
        {
            defaultPosTaken = true;
            defaultPos = root.LocalPosition;
        }
        root.LocalPosition = defaultPos + Below;
        // Completing a closing slide puts the contents back at rest, so an opening right after a close shows no slide.
        detail_window_seq?.Kill(true);
        var seq = Tween.Sequence();
        seq.Append(Tween.LocalMove(root, defaultPos, 0.3f).SetEase(Ease.OutExpo));
        detail_window_seq = seq;
        return true;
    }

    public override bool CloseDetail_Anim()
    {
        var root = Contents;
        detail_window_seq?.Kill(true);
        var seq = Tween.Sequence();
        seq.Append(Tween.LocalMove(root, defaultPos + Below, 0.3f).SetEase(Ease.OutExpo))
            .AppendCallback(() => SceneObject.SetActive(false));
        seq.OnComplete(() => root.LocalPosition = defaultPos);
        detail_window_seq = seq;
        return true;
    }

    SceneObject Contents => eid_root ?? throw new InvalidOperationException($"{SceneObject.Path}: eid_root is not set.");
}
