namespace Duskwarden;

/// <summary>
/// The perk draw. It draws nothing and takes no payment: a start is logged and the result counts as
/// closed at once, which offers the special training again.
/// </summary>
public sealed class ParkGatyaWindow : Behaviour
{
    public HomeControoler homeControoler = null!;
    /// <summary>The result panel.</summary>
    public GameObject? window;

    /// <summary>Starts a draw into perk slot <paramref name="parkDataIndex"/>.</summary>
    public void StartGetPark(int parkDataIndex)
    {
        Log.WarningOnce("perk-draw", "the perk draw draws nothing and closes at once");
        Invoke(nameof(Closed), 0f);
    }

    public void Closed() => homeControoler.CloseGatyaWindow();
}
