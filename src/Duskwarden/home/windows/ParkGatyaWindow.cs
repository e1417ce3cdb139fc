using System.Collections;
using System.Globalization;

namespace Duskwarden;

/// <summary>
/// The knight's special training: after a short training effect one random perk is generated, stored
/// in the given perk slot, paid for with a ticket (or, without one, growth points) and revealed with
/// one chime per rarity step. The draw is saved the moment it is revealed. The window sits on its own
/// root object, which its openers show and hide; <see cref="window"/> is the result panel inside it.
/// </summary>
public sealed class ParkGatyaWindow : Behaviour
{
    /// <summary>0 perk name, 1 effects, 2 rarity name.</summary>
    public Label?[] text = new Label?[3];
    /// <summary>0 the perk icon, 1 and 2 frames coloured by rarity.</summary>
    public Image?[] iconSprite = new Image?[3];
    public HomeControoler homeControoler = null!;
    /// <summary>Decoration; no operation reads it.</summary>
    public Image?[] bar = [];
    /// <summary>The result panel.</summary>
    public GameObject? window;

    /// <summary>What the knight says when the training ends.</summary>
    public const string TrainingEndLine = "そこまで！\n訓練終了だ！";

    private SettingManerger Setting => homeControoler.setting;

    /// <summary>Starts the training effect that ends in the draw into perk slot <paramref name="parkDataIndex"/>.</summary>
    public void StartGetPark(int parkDataIndex) => StartCoroutine(ParkGetEff(parkDataIndex));

    public IEnumerator ParkGetEff(int parkDataIndex)
    {
        foreach (var step in TrainingEffect.Play(Setting, Jingle, 22, TrainingEndLine, 0.2f, 0.8f)) yield return step;
        GetParkGatya(parkDataIndex);
    }

    /// <summary>The training jingle: sound, then the wait before the next.</summary>
    private static readonly (int Sound, float Wait)[] Jingle =
        [(30, 0.1f), (21, 0.1f), (30, 0.05f), (20, 0.1f), (32, 0.15f), (21, 0.15f), (32, 0.1f), (36, 0.1f)];

    /// <summary>The draw, its payment and its reveal.</summary>
    public void GetParkGatya(int parkDataIndex)
    {
        var store = Platform.Store;
        int[] perk = ParkDataGenerate.ParkGenerate();
        int slot;
        using (store.BeginGroup())
        {
            slot = GetState.SetGetParkData(perk, parkDataIndex);
            if (slot != -1) Pay(store);
        }
        if (slot == -1)
        {
            // Nothing was stored, so nothing is paid or shown; the knight's question comes back and tells why.
            Log.Warning("The perk store is full; the drawn perk is not kept and nothing is paid.");
            GetState.GetParkDataList();
            homeControoler.CloseGatyaWindow();
            return;
        }

        window?.SetActive(true);
        var park = ParkDataList.FromRecord(slot, perk);
        var setting = Setting;
        SetText(0, ParkText.Name(park.parkID));
        SetText(1, ParkText.Effects(park, "\n\n"));
        var colour = ParkText.RarityColor(setting, park.rearty);
        if (text.Length > 2 && text[2] is { } rarity)
        {
            rarity.Text = ParkText.RarityName(setting, park.rearty);
            rarity.Color = colour;
        }
        if (iconSprite.Length > 0 && iconSprite[0] is { } icon) icon.Sprite = ParkText.Icon(setting, park.parkID);
        for (int f = 1; f < iconSprite.Length && f <= 2; f++)
            if (iconSprite[f] is { } frame) frame.Color = colour;

        if (park.rearty > 3)
        {
            Sound(5);
        }
        else
        {
            for (int i = 0; i <= park.rearty; i++) Invoke(nameof(PlaySE), i * 0.1f);
        }
        GetState.GetParkDataList();
    }

    /// <summary>One reveal chime (called by name).</summary>
    public void PlaySE() => Sound(7);

    /// <summary>A ticket when there is one, else growth points (which may go below 0); the badges follow the tickets.</summary>
    private void Pay(IKeyValueStore store)
    {
        int tickets = store.GetInt(SaveKey.ParkGatyaTcikets);
        if (tickets <= 0)
        {
            store.SetInt(SaveKey.GrowPoints, store.GetInt(SaveKey.GrowPoints) - GetState.GetGatyaPoint());
            store.SetInt(SaveKey.GatyaBuyNum, store.GetInt(SaveKey.GatyaBuyNum) + 1);
            return;
        }
        tickets -= 1;
        store.SetInt(SaveKey.ParkGatyaTcikets, tickets);
        for (int b = 0; b < 2; b++)
        {
            if (b < homeControoler.bage.Length && homeControoler.bage[b] is { } badge && tickets <= 0) badge.SetActive(false);
            if (tickets > 0 && b < homeControoler.bageText.Length && homeControoler.bageText[b] is { } label)
                label.Text = tickets.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Sound(int n) => Setting.soundController?.SoundPlay(n);

    private void SetText(int i, string value)
    {
        if (i < text.Length && text[i] is { } label) label.Text = value;
    }
}
