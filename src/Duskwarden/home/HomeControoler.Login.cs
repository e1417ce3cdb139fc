using System.Globalization;

namespace Duskwarden;

/// <summary>The daily login bonus and its window.</summary>
public sealed partial class HomeControoler
{
    /// <summary>The gifts of a day: one special-training ticket and 25 jewels.</summary>
    public const int LoginTickets = 1, LoginJewels = 25;

    /// <summary>
    /// The bonus once 24 hours have passed since the last one (or there was none). On a day without a
    /// bonus the review prompt may be asked once the second target is beaten.
    /// </summary>
    public void CheckRoginBunas()
    {
        long? since = TickStamp.TicksSince(SaveKey.GetLoginBunasTime);
        if (since is long ticks && ticks < TickStamp.Ticks24Hours)
        {
            if (Store.GetInt(SaveKey.ReviewWindowFlg) == 0 && Store.GetInt(SaveKey.CleaerCount) >= 2)
            {
                scialWindow.GameObject.SetActive(true);
                scialWindow.ShowReviewWindow();
                Store.SetInt(SaveKey.ReviewWindowFlg, 1);
            }
            return;
        }
        GetLoginBunas();
    }

    /// <summary>Grants the day's bonus and shows its window; the stamp is the clock's now.</summary>
    public void GetLoginBunas()
    {
        Lock[0] = true;
        loginBunasWindow.SetActive(true);
        int tickets;
        using (Store.BeginGroup())
        {
            tickets = Store.GetInt(SaveKey.ParkGatyaTcikets) + LoginTickets;
            Store.SetInt(SaveKey.ParkGatyaTcikets, tickets);
            Store.SetInt(SaveKey.SpecialPoints, Store.GetInt(SaveKey.SpecialPoints) + LoginJewels);
            TickStamp.Write(SaveKey.GetLoginBunasTime);
        }
        ShowBadges(tickets);
    }

    /// <summary>The login window's video button: three more tickets for a rewarded video.</summary>
    public void ShowAdButton_Login()
    {
        if (Lock[1]) return;
        Lock[1] = true;
        GlobalParam.loginAdButton = true;
        setting.aDController?.ShowAdMoviewButton();
    }

    /// <summary>The login window's close button; ignored while a video runs.</summary>
    public void CloseLogionButton()
    {
        if (Lock[1]) return;
        Lock[0] = false;
        loginBunasWindow.SetActive(false);
    }

    /// <summary>Both ticket badges with <paramref name="tickets"/>.</summary>
    private void ShowBadges(int tickets)
    {
        string count = tickets.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < bage.Length; i++)
        {
            SetActive(bage[i], true);
            if (i < bageText.Length && bageText[i] is Label label) label.Text = count;
        }
    }
}
