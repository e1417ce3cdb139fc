using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The scene's registry: one per Home and Battle scene, found by the tag "Setting". Controllers keep it
/// in their <c>setting</c> field and reach each other through it. It has no behaviour; the scene's
/// builder fills every field except <see cref="buildTorejyarObj"/>, which the battle set-up sets.
/// The sound, menu, talk, tutorial, window and advertising controllers are reached through
/// <see cref="hooks"/> until the scene puts them here.
/// </summary>
public sealed partial class SettingManerger : Behaviour
{
    public const string SettingTag = "Setting";

    public PoolManerger Pool = null!;
    /// <summary>No operation uses it.</summary>
    public GameObject?[] hitEff = [];
    /// <summary>The forge, upgrade and reward effect.</summary>
    public GameObject? effect;
    public GameObject? playerObj;
    /// <summary>The opponent faced [0] and its companions [1..3].</summary>
    public GameObject?[] NPCObj = new GameObject?[4];
    public BattleActionControoler battleActionControoler = null!;
    public BattleControoler battleControoler = null!;
    public BattleView battleView = null!;
    /// <summary>Hold positions of weapons and shields by item table column 21.</summary>
    public Vector3[] itemPos = [];
    public Vector3[] itemRotate = [];
    /// <summary>Text colour per rarity 0..4.</summary>
    public Color[] rarertyColor = new Color[5];
    public Color[] rarertyBGColor = new Color[5];
    /// <summary>Button frame colours: [0] normal or enabled, [1] selected or disabled, then per screen.</summary>
    public Color[] ButtonColor = new Color[3];
    public Color[] ButtonTextColor = new Color[3];
    /// <summary>Alert text colours: [0] normal, [1] bag full and bleeding.</summary>
    public Color[] arrartColor = [Color.White, new(1f, 0.35f, 0.3f)];
    public Color upColor, downColor, normalColor;
    /// <summary>The battle HUD root, hidden while the item window is open.</summary>
    public GameObject? BAttleUIObj;
    /// <summary>The battle HUD's item-window button.</summary>
    public GameObject? itemButton;
    public Atlas? itemAtlas, normalItemAtlas, developPowerAtlas, parkAtlas;
    /// <summary>Rarity names shown on perks, by rarity 0..4.</summary>
    public string[] reartyText = new string[5];
    /// <summary>The places of the party members by party slot.</summary>
    public GameObject?[] enemyDeadPos = new GameObject?[4];
    public string[] reartyItemNameText = new string[5];
    /// <summary>The black fade panel.</summary>
    public Tween? blackFeed;
    public GameObject? SeanSelectWindow;
    /// <summary>Sky per time of day; [2] also in the extra dungeon.</summary>
    public Material?[] skybox = new Material?[3];
    public Light?[] light = new Light?[3];
    public GameObject? DoRageButton;
    /// <summary>The treasure box built for this encounter (set at run time).</summary>
    public GameObject? buildTorejyarObj;
    /// <summary>The two scene-change curtain panels.</summary>
    public Tween?[] seanChangeEff = new Tween?[2];
    public GameObject? adMovieButton;
    public GameObject? adMovieButtonEff;
    public Color iconDisEnableColor;
    /// <summary>The text shown when a spared opponent gives jewels.</summary>
    public GameObject? gemGetText;

    /// <summary>Calls into the scene's sound, menu, talk and tutorial controllers.</summary>
    public SceneHooks hooks = new();

    /// <summary>The registry of the loaded scene, by its tag.</summary>
    public static SettingManerger? Find() => GameObject.FindWithTag(SettingTag)?.GetComponent<SettingManerger>();
}
