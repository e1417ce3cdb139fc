namespace Duskwarden;

/// <summary>The review prompt. It asks nothing: showing it is logged and it closes at once.</summary>
public sealed class ScialWindow : Behaviour
{
    public void ShowReviewWindow()
    {
        Log.WarningOnce("review-prompt", "the review prompt asks nothing and closes at once");
        GameObject.SetActive(false);
    }
}
