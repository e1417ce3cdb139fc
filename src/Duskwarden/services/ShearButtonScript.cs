using System.Collections;
using System.Globalization;

namespace Duskwarden;

/// <summary>
/// The share buttons. In the town's jewel shop a text about the player's progress is shared for 15
/// jewels; in a battle's defeat menu a screenshot with that text is shared and undoes the lost fight's
/// penalty. The reward comes one second after the share starts, whether or not the player posts.
/// Each object shares once per scene.
/// </summary>
public sealed class ShearButtonScript : Behaviour
{
    /// <summary>The text shared: its scene value in English mode, rebuilt from the progress before each share in Japanese mode.</summary>
    public string postTextJp = EnglishText();
    /// <summary>No operation reads it.</summary>
    public string postTextEn = EnglishText();
    public BattleView? battleView;
    public BattleControoler? battleControoler;
    /// <summary>A share was started by this object; later presses do nothing.</summary>
    public bool buttonFlg;
    /// <summary>The battle's share button, hidden while its screenshot is taken.</summary>
    public GameObject? shearButton;

    /// <summary>The share sheet's caption and the filter for the apps it offers.</summary>
    public const string ChooserCaption = "Share", AppFilter = "twi";
    public const int ShareJewels = 15;
    public const string ImageFileName = "image.png";

    private static IKeyValueStore Store => Platform.Store;

    /// <summary>Where the screenshot is saved: the app's data folder.</summary>
    public string imagePath => Path.Combine(Platform.DataFolder, ImageFileName);

    /// <summary>The share text in Japanese: the items looted and the people spared, the hashtag and the game's page.</summary>
    public static string JapaneseText() =>
        "Duskwarden やってます\n今までに略奪したアイテム " + Count(0) + "個\n見逃してあげた人の数　" + Count(1) +
        "人 #Duskwarden \n" + ServiceSettings.GamePage;

    /// <summary>The share text in English mode.</summary>
    public static string EnglishText() =>
        "Hunting the fifteen bandits who raided my village in Duskwarden #Duskwarden\n" + ServiceSettings.GamePage;

    /// <summary>The press handler of both share buttons: a screenshot share in a battle, a text share elsewhere.</summary>
    public void ShearButton() => StartCoroutine(Scenes.ActiveSceneName == "Battle" ? ImageShare() : Share());

    /// <summary>The town's text share: 15 jewels a second later, and the button goes away.</summary>
    public IEnumerator Share()
    {
        if (buttonFlg) yield break;
        buttonFlg = true;
        yield return WaitForEndOfFrame.Instance;
        if (GlobalParam.langage == 0) postTextJp = JapaneseText();
        Platform.Share.ShareText(ChooserCaption, postTextJp, AppFilter);
        yield return new WaitForSeconds(1f);
        using (Store.BeginGroup())
        {
            Store.SetInt(SaveKey.SpecialPoints, Store.GetInt(SaveKey.SpecialPoints) + ShareJewels);
            TickStamp.Write(SaveKey.GetShearButtonTime);
        }
        battleView?.ShowArrart(ArrartType.JEWEL15);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The defeat screenshot share: the share button and the menu leave the picture, the screen is
    /// captured and shared with the text (the text alone in English mode, or when the capture failed),
    /// and a second later the lost fight's penalty is undone.
    /// </summary>
    public IEnumerator ImageShare()
    {
        if (buttonFlg) yield break;
        buttonFlg = true;
        if (shearButton != null) shearButton.SetActive(false);
        battleView?.setting.buttonContooler?.buttonObj.SetActive(false);
        yield return new WaitForSeconds(0.1f);
        string? captured = ScreenCapture.CaptureScreenshot(ImageFileName);
        yield return WaitForEndOfFrame.Instance;
        if (GlobalParam.langage != 0)
        {
            Platform.Share.ShareText(ChooserCaption, postTextJp, AppFilter);
        }
        else
        {
            postTextJp = JapaneseText();
            if (captured != null) Platform.Share.ShareImage(captured, postTextJp);
            else
            {
                Log.Warning("share: the screen could not be captured; the text is shared alone");
                Platform.Share.ShareText(ChooserCaption, postTextJp, AppFilter);
            }
        }
        yield return new WaitForSeconds(1f);
        battleControoler?.CallItemBack();
        TickStamp.Write(SaveKey.GetBattleShearButtonTime);
    }

    private static string Count(int n) => Store.GetInt(SaveKey.GiftMissonProgress(n)).ToString(CultureInfo.InvariantCulture);
}
