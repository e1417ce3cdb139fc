namespace Duskwarden;

public sealed partial class OpningControoler
{
    /// <summary>The difficulty at which the last thank-you line is added.</summary>
    public const int HighestDifficulty = 5;

    public const string EndingMessageJP = "ゲームクリアおめでとうございます！\n\nここまでこのゲームをプレイしてくださり\n本当にありがとうございました！";
    public const string EndingMessageEN = "Thank you for playing the game up to this point!\n\nAnd an extra dungeon has been added!";
    public const string FirstClearLines = "\n\n<color=#ffdd88>スペシャルダンジョン「王家の墓」が追加されました!\n\n難易度変更ができるようになりました</color>";
    public const string LevelCapLine = "\n\n<color=#ffdd88>レベル上限が10上がりました！</color>";
    public const string HighestDifficultyLines = "\n\nここまで" + GameInfo.Title + "を\nやり込んでくださり\n本当に、本当にありがとうございました!!";

    /// <summary>The ending window: the congratulation and what this clear unlocked.</summary>
    public void OpenEndingWindow()
    {
        endingWindow.SetActive(true);
        var store = Platform.Store;
        string text = GlobalParam.langage == 0 ? EndingMessageJP : EndingMessageEN;
        using (store.BeginGroup())
        {
            if (store.GetInt(SaveKey.EndingFlg) == 0)
            {
                text += FirstClearLines;
            }
            else
            {
                int difficulty = store.GetInt(SaveKey.DifficultLevel);
                if (store.GetInt(SaveKey.ClearDifficultNum) < difficulty)
                {
                    store.SetInt(SaveKey.ClearDifficultNum, difficulty);
                    text += LevelCapLine;
                    if (difficulty == HighestDifficulty) text += HighestDifficultyLines;
                }
            }
            store.SetInt(SaveKey.EndingOkFlg, 0);
        }
        if (EndingLabel is { } label) label.Text = text;
    }

    /// <summary>The ending window's button: the ending counts as seen, and the town loads after the fade.</summary>
    public void EndingButton()
    {
        ShowBlackFade();
        endingWindow.SetActive(false);
        GlobalParam.endingFlg = false;
        Platform.Store.SetInt(SaveKey.EndingFlg, 1);
        Invoke(nameof(ChangeSean), 3f);
    }

    /// <summary>The ending window's one text label.</summary>
    private Label? EndingLabel => endingWindow.Transform.Find(EndingMessageName)?.GetComponent<Label>();

    /// <summary>The name of the ending window's text label.</summary>
    public const string EndingMessageName = "Message";
}
