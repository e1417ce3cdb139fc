using System.Globalization;

namespace Duskwarden;

/// <summary>
/// The Home scene's settings window: frame rate, shadow quality, language and the music and effect
/// volumes. Each choice is saved at once and applied. Seven option buttons in three groups (0 30 fps,
/// 1 60 fps; 2 no shadows, 3 hard, 4 soft; 5 Japanese, 6 English): the chosen one of a group shows
/// <see cref="SettingManerger.ButtonColor"/>[1], the others [0], and the chosen one's mark shows.
/// </summary>
public sealed class SettingWindow : Behaviour
{
    /// <summary>The music volume's label.</summary>
    public Label? bgmVol;
    /// <summary>The effect volume's label.</summary>
    public Label? seVol;
    public SettingManerger setting = null!;
    /// <summary>The labels of the seven option buttons.</summary>
    public Label?[] buttonText = new Label?[7];
    /// <summary>The frames of the seven option buttons.</summary>
    public Image?[] buttonFlame = new Image?[7];
    /// <summary>The marks under the seven option buttons, shown under the chosen one of each group.</summary>
    public Image?[] chosenMark = new Image?[7];
    /// <summary>The music volume being edited, 0..100.</summary>
    public float BGMVol;
    /// <summary>The effect volume being edited, 0..100.</summary>
    public float SEVol;

    private static readonly int[] FrameRateGroup = [0, 1];
    private static readonly int[] ShadowGroup = [2, 3, 4];
    private static readonly int[] LanguageGroup = [5, 6];

    private static IKeyValueStore Store => Platform.Store;

    /// <summary>
    /// The saved settings into the window and the frame rate and language into force. Lights and
    /// volumes are left alone: the scenes' starts apply those.
    /// </summary>
    public void LoadSetting()
    {
        BGMVol = Store.GetFloat(SaveKey.BGMVol);
        SEVol = Store.GetFloat(SaveKey.SEVol);
        ShowVolumes();

        bool fps60 = Store.GetInt(SaveKey.FPSFlg) != 0;
        SetFrameRate(fps60 ? 60 : 30);
        Choose(FrameRateGroup, fps60 ? 1 : 0);

        int shadow = Store.GetInt(SaveKey.ShadowType);
        if (shadow is >= 0 and <= 2) Choose(ShadowGroup, 2 + shadow);

        GlobalParam.langage = Store.GetInt(SaveKey.LangageFlg) != 0 ? 1 : 0;
        Choose(LanguageGroup, 5 + GlobalParam.langage);
    }

    public void FPS30Button() => ChooseFrameRate(false);

    public void FPS60Button() => ChooseFrameRate(true);

    public void ShadowOffButton() => ChooseShadows(0);

    public void ShadowHardButton() => ChooseShadows(1);

    public void ShadowSoftButton() => ChooseShadows(2);

    public void JapaneseButton() => ChooseLanguage(0);

    public void EnglishButton() => ChooseLanguage(1);

    public void BGMVolNuinas() => ChangeMusicVolume(-10f);

    public void BGMVolPlus() => ChangeMusicVolume(10f);

    public void SEVolNuinas() => ChangeEffectVolume(-10f);

    public void SEVolPlus() => ChangeEffectVolume(10f);

    /// <summary>Opens the store page listing the maker's games in the browser.</summary>
    public void GameWebJumpButon() => Platform.WebPages.Open(ServiceSettings.MakerStorePage);

    /// <summary>The shadow mode of a saved "ShadowType": 0 none, 1 hard, 2 soft; null for any other value (lights stay as authored).</summary>
    public static LightShadows? ShadowMode(int shadowType) => shadowType switch
    {
        0 => LightShadows.None,
        1 => LightShadows.Hard,
        2 => LightShadows.Soft,
        _ => null,
    };

    /// <summary>Every light of the registry gets the mode of <paramref name="shadowType"/>; another value changes none.</summary>
    public static void ApplyShadows(SettingManerger setting, int shadowType)
    {
        if (ShadowMode(shadowType) is not LightShadows mode) return;
        foreach (var light in setting.light)
            if (light != null) light.Shadows = mode;
    }

    private void ChooseFrameRate(bool fps60)
    {
        SetFrameRate(fps60 ? 60 : 30);
        Store.SetInt(SaveKey.FPSFlg, fps60 ? 1 : 0);
        Choose(FrameRateGroup, fps60 ? 1 : 0);
    }

    private static void SetFrameRate(int fps)
    {
        Display.TargetFrameRate = fps;
        Display.VSyncCount = 0;
    }

    private void ChooseShadows(int shadowType)
    {
        ApplyShadows(setting, shadowType);
        Store.SetInt(SaveKey.ShadowType, shadowType);
        Choose(ShadowGroup, 2 + shadowType);
    }

    /// <summary>The language is saved and the town built anew in it; the window's lock goes with the old scene.</summary>
    private static void ChooseLanguage(int langage)
    {
        Store.SetInt(SaveKey.LangageFlg, langage);
        Scenes.Load(HomeScene.Name);
        GlobalParam.windowOpenFlg[0] = false;
    }

    private void ChangeMusicVolume(float step)
    {
        BGMVol = ChangeVolume(BGMVol, step, SaveKey.BGMVol, setting.soundController?.BGMObj);
        ShowVolumes();
    }

    private void ChangeEffectVolume(float step)
    {
        SEVol = ChangeVolume(SEVol, step, SaveKey.SEVol, setting.soundController?.audio);
        ShowVolumes();
    }

    /// <summary>One volume press: the click, the volume moved within 0..100, saved, shown and given to its source.</summary>
    private float ChangeVolume(float volume, float step, string key, AudioSource? source)
    {
        setting.soundController?.SoundPlay(0);
        volume = Math.Clamp(volume + step, 0f, 100f);
        Store.SetFloat(key, volume);
        if (source != null) source.Volume = volume / 100f;
        return volume;
    }

    private void ShowVolumes()
    {
        if (bgmVol != null) bgmVol.Text = BGMVol.ToString(CultureInfo.InvariantCulture);
        if (seVol != null) seVol.Text = SEVol.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Button <paramref name="chosen"/> of <paramref name="group"/> takes the chosen colour, the others the plain one.</summary>
    private void Choose(int[] group, int chosen)
    {
        foreach (int i in group)
        {
            var color = ButtonColor(i == chosen ? 1 : 0);
            if (i < buttonText.Length && buttonText[i] is Label label) label.Color = color;
            if (i < buttonFlame.Length && buttonFlame[i] is Image frame) frame.Color = color;
            if (i < chosenMark.Length && chosenMark[i] is Image mark) mark.GameObject.SetActive(i == chosen);
        }
    }

    private Color ButtonColor(int i) =>
        setting != null && i < setting.ButtonColor.Length ? setting.ButtonColor[i] : Color.White;
}
