/*
 * Keeps a stored mark, 0 for not asked and 1 for asked, and sets it before the request, so a
 * request that fails is not repeated.
 */
using Engine;

namespace TALVIR_2;

/// <summary>Asks the platform for an in-app review, once per installation.</summary>
public sealed class Review : Component
{
    public const string SHOW_REVIEW_WINDOW = "ShowReviewWindow";

    public void ShowReviewWindow()
    {
        if (!KeyValueStore.HasKey(SHOW_REVIEW_WINDOW)) KeyValueStore.SetInt(SHOW_REVIEW_WINDOW, 0);
        if (KeyValueStore.GetInt(SHOW_REVIEW_WINDOW) != 0) return;
        KeyValueStore.SetInt(SHOW_REVIEW_WINDOW, 1);
        Log.Info("Show Review Window");
        StoreReview.Request();
    }
}
