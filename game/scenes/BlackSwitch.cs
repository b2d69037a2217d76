using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// A panel change behind the black cover: the cover fades in over 0.2 s, the change happens after 1 s, and the cover
/// fades out over 0.5 s. The cover takes the pointer while it is up, so nothing is touched twice meanwhile.
/// </summary>
public static class BlackSwitch
{
    public static void Run(SceneObject fade_black, Action change)
    {
        MyFade.FadeIn(fade_black, 0, 0.2f);
        MySequence.CreateQueue(MySequence.AddJob(1f, () =>
        {
            change();
            MyFade.FadeOut(fade_black, 0, 0.5f);
        })).StartQueue();
    }
}
