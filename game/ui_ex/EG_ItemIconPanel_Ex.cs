/*
 * Plays the inventory strip's motion with tweens bound to the panel's own object. For a new icon,
 * Effect_NewItem has MakeBurst build two pictures under ListRoot and Burst play each one and then
 * destroy it. ArrangeItems and AdjustContainer only start one-second slides, so positions are
 * still changing when they return.
 */
using System.Numerics;
using Engine;
using MyEscGameKit;

namespace TALVIR;

/// <summary>The inventory strip of this game: a double burst out of a new icon, and icons and strip sliding into place.</summary>
public class EG_ItemIconPanel_Ex : EG_ItemIconPanel
{
    const string Burst1 = "Images/EG_Item/EII_Get_1";
    const string Burst2 = "Images/EG_Item/EII_Get_2";
    static readonly Vector3 BurstScale = new(1.5f, 1.5f, 1.5f);

    public override void Effect_NewItem(SceneObject icon)
    {
        Resources.Load<Picture>(Burst1);
        Resources.Load<Picture>(Burst2);
        var first = MakeBurst("GetSpr_1", Burst1, icon);
        var second = MakeBurst("GetSpr_2", Burst2, icon);
        Burst(Tween.Sequence(), first);
        // Starts 0.2 s after the first burst, so the two overlap and this one ends at 1.2 s.
        Burst(Tween.Sequence().AppendInterval(0.2f), second);
    }

    public override void ArrangeItems(float base_size)
    {
        int n = ownItemIcons.Count;
        for (int i = 0; i < n; i++)
        {
            // Centres the row on zero: three icons with a base_size of 100 go to -100, 0 and 100,
            // and a single icon to 0.
            var to = new Vector3(i * base_size - (n - 1) * base_size * 0.5f, 0, 0);
            Tween.LocalMove(ownItemIcons[i].SceneObject, to, 1f).SetEase(Ease.OutExpo).BindTo(SceneObject);
        }
    }

    public override void AdjustContainer(Vector3 pos) =>
        Tween.LocalMove(ListRoot, pos, 1f).SetEase(Ease.OutExpo).BindTo(SceneObject);

    SceneObject MakeBurst(string name, string picture, SceneObject icon)
    {
        var burst = new SceneObject(name);
        burst.AddComponent(new Image { Picture = picture, Raycast = false });
        burst.AddComponent(new Group());
        burst.Transform.Size = icon.Transform.Size;
        burst.SetParent(ListRoot);
        // Copied once, so the burst stays here even if the icon slides on; it matches the icon
        // only when both have ListRoot as parent.
        burst.LocalPosition = icon.LocalPosition;
        burst.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        return burst;
    }

    void Burst(Sequence seq, SceneObject burst)
    {
        // Join runs the fade beside the growth, and the callback destroys the burst only after
        // both. The fade needs the Group that MakeBurst adds.
        seq.Append(Tween.Scale(burst, BurstScale, 1f).SetEase(Ease.OutExpo))
            .Join(Tween.Fade(burst.GetComponent<Group>()!, 0f, 1f).SetEase(Ease.Linear))
            .AppendCallback(burst.Destroy);
        seq.BindTo(SceneObject);
    }
}
