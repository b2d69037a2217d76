using System.Globalization;
using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The ending: the deaths of the finished game with a rating, sharing, the store page and the way home.</summary>
public sealed class EndingScene : Component
{
    public const float ReviewDelay = 3.5f;

    public SceneObject fade_black = null!;
    public TextLabel count_of_death_txt = null!;
    public TextLabel evaluation_txt = null!;
    int count_of_death;
    public Review review = null!;

    public int CountOfDeath => count_of_death;

    public override void OnStart()
    {
        fade_black.SetActive(true);
        MyFade.FadeOut(fade_black, 0, 2);
        count_of_death = KeyValueStore.GetInt(SlotKeys.CountOfDeath(TitleScene.save_slot), 0);
        count_of_death_txt.Text = count_of_death.ToString(CultureInfo.InvariantCulture);
        evaluation_txt.Text = Evaluation(count_of_death);
        // Bound to the scene's object: leaving the scene before the pause is over asks for nothing.
        Tween.Sequence().AppendInterval(ReviewDelay).AppendCallback(review.ShowReviewWindow).BindTo(SceneObject);
    }

    /// <summary>The rating of a run by its death count; a count below 0 cannot be stored by the game and rates as 0.</summary>
    public static string Evaluation(int count_of_death) => count_of_death switch
    {
        <= 0 => "Excellent!!!",
        <= 5 => "Well Done!!",
        <= 10 => "Nice!",
        <= 15 => "Not Bad.",
        _ => "Never Mind...",
    };

    public void Touch_Review_Btn()
    {
        MySound.Play("Click", "");
        Browser.Open(AppLinks.StoreUrl);
    }

    public void Touch_Share_Btn()
    {
        MySound.Play("Click", "");
        ShareSheet.Share(ShareText(count_of_death), AppLinks.StoreUrl);
    }

    public static string ShareText(int count_of_death) =>
        (Device.IsJapanese ? "おめでとう！TALVIRからの脱出に成功しました。 / 合計死亡回数 : " : "Congratulations! on escape! / Count Of Death : ")
        + count_of_death.ToString(CultureInfo.InvariantCulture) + " " + AppLinks.AppTitle + AppLinks.ShareTail;

    public void Touch_Home_Btn()
    {
        MySound.Play("Click", "");
        AdManager.Get.AddInterstitial();
        SceneManager.Load("TitleScene");
    }

    public void Touch_Info_Btn()
    {
        MySound.Play("Click", "");
        Browser.Open(Config.INFO_TWITTER_URL);
    }
}
