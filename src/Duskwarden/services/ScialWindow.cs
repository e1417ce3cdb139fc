namespace Duskwarden;

/// <summary>
/// The one-time review prompt: thanks the player, asks for a store review and can open the game's
/// store page. It holds the top-level window lock while it is up.
/// </summary>
public sealed class ScialWindow : Behaviour
{
    /// <summary>The prompt's text.</summary>
    public Label? label;

    public const string EnglishText = "Thank you for\nplaying so far!\n\nWould you care to\nwrite a review?";
    public const string JapaneseText = "ここまで遊んでくださり\nありがとうございます\n\nもしよろしければ\nこのゲームのレビューを\n書いていただけませんか？";

    /// <summary>Fills the prompt and takes lock level 0; the caller has made the window visible.</summary>
    public void ShowReviewWindow()
    {
        GlobalParam.windowOpenFlg[0] = true;
        if (label != null) label.Text = GlobalParam.langage != 0 ? EnglishText : JapaneseText;
    }

    /// <summary>Opens the game's store page.</summary>
    public void ReviewWebJump() => Platform.WebPages.Open(ServiceSettings.ReviewStorePage);

    /// <summary>Hides the prompt; the lock goes 0.2 s later.</summary>
    public void CloseReviewButton()
    {
        GameObject.SetActive(false);
        Invoke(nameof(Off), 0.2f);
    }

    /// <summary>Frees lock level 0 (called by name).</summary>
    public void Off() => GlobalParam.windowOpenFlg[0] = false;
}
