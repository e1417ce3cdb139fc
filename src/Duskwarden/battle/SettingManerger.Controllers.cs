namespace Duskwarden;

/// <summary>The scene's sound, menu, speech and window controllers.</summary>
public sealed partial class SettingManerger
{
    public SoundController? soundController;
    public ButtonContooler? buttonContooler;
    public TalkControoler? talkControoler;
    public UIControoler? uiControoler;
    public YesNoButtonControoler? yesNoButtonControoler;
}
