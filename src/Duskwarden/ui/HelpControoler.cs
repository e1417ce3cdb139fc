namespace Duskwarden;

/// <summary>The help window. It lists no topic: opening it is logged and counts as closed at once.</summary>
public sealed class HelpControoler : Behaviour
{
    public HomeControoler homeControoler = null!;

    public void ShowHelpList()
    {
        Log.WarningOnce("help", "the help window lists nothing and closes at once");
        Invoke(nameof(Closed), 0f);
    }

    public void Closed() => homeControoler.CloseHelpWindow();
}
