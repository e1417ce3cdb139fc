namespace Duskwarden;

/// <summary>
/// The run state every scene and class shares. It outlives scene loads and is never saved: whatever
/// must persist lives in the store, and the Home and Battle start-ups rebuild these values from it.
/// In every two-element array and two-row grid, index 0 is the player and 1 the opponent faced now.
/// </summary>
public static class GlobalParam
{
    /// <summary>The battle-flow step.</summary>
    public enum STEP
    {
        NONE = -1,
        TITLE = 0,
        BATTLESTANDBY = 1,
        BATTLE = 2,
        BATTLEEND = 3,
        EVENT = 4,
        RAGE = 5,
        DORAGE = 6,
        NEXTBATTLESTNBUY = 7,
        DOESCAPE = 8,
        NUM = 9,
    }

    public static STEP nowStep = STEP.TITLE;
    public static STEP nextStep = STEP.TITLE;
    /// <summary>0 Japanese, 1 English.</summary>
    public static int langage = 0;
    public static bool audioFlg = false;
    public static bool counterActionFlg = false;
    public static bool counterTyutorealFlg = false;
    /// <summary>Swipe that guards the current opponent attack: 0 left, 1 right, 2 down, 3 up.</summary>
    public static int counterType = 0;
    public static float enemyAttackStarttime = 0f;
    public static bool autoGuardFlg = false;
    public static bool battleWinFlg = false;
    public static bool buttobasiFlg = false;
    public static bool battleEndFlg = false;
    public static bool enemyFarstAttackFlg = false;
    public static string? NPCName = null;
    /// <summary>Ability totals per unit, column = ability id; columns 43 and 44 are spare.</summary>
    public static readonly int[,] unitAbrty = new int[2, 45];
    public static int itemHaveNum = 0;
    public static int maxHaveItemNum = 20;
    public static int maxNPCItemDataNum = 10;
    public static int[]? getCheckItems = null;
    public static int getCheckItemsCount = 0;
    public static readonly int[] nowHP = new int[2];
    public static readonly int[] maxHP = new int[2];
    public static readonly int[] nowRage = new int[2];
    public static readonly int[] maxRage = new int[2];
    public static readonly int[] ATK = new int[2];
    public static readonly int[] DEF = new int[2];
    public static int battleCount = 0;
    /// <summary>Item table row of the equipped weapon per unit, -1 none.</summary>
    public static readonly int[] weaponObjID = new int[2];
    public static readonly int[] shealdObjID = new int[2];
    /// <summary>Base stats per unit: 0 Power, 1 Strength, 2 Tecnic, 3 Luck, 4 Defence.</summary>
    public static readonly int[,] baseParameta = new int[2, 5];
    /// <summary>The interface lock: [0] top-level windows, [1] nested ones, [2] one level deeper.</summary>
    public static readonly bool[] windowOpenFlg = new bool[3];
    public static int haveGold = 0;
    public static int NPCTmphaveGold = 0;
    public static int maxHaveParkNum = 40;
    public static int haveParkNum = 0;
    public static int maxParkNum = 3;
    public static int missionID = 0;
    public static int rankerBattleRank = -1;
    public static int UpRageDamageNum = 50;
    public static int UpRageArrackNum = 25;
    public static int doRageUnitIndex = 0;
    public static readonly int[] rageSkillID = new int[2];
    public static readonly int[] rageSkillLevel = new int[2];
    /// <summary>Attack stance per unit: [u,0] percent added, [u,1] turns left.</summary>
    public static readonly int[,] ATKUP = new int[2, 2];
    /// <summary>Defence stance per unit: [u,0] percent added, [u,1] turns left.</summary>
    public static readonly int[,] DEFUP = new int[2, 2];
    public static int enemyNum = 0;
    public static int enemyKillCount = 0;
    public static int[]? tmpNPCNum = null;
    /// <summary>0 NPC, 1 treasure box, 2 extra-dungeon stairs, -1 while being rolled.</summary>
    public static int eventID = 0;
    /// <summary>Buy multiplier per market group 0..4; entry 5 is spare.</summary>
    public static readonly float[] itemBuyPriceRate = new float[6];
    /// <summary>Sell multiplier per market group 0..4; entry 5 is spare.</summary>
    public static readonly float[] itemSellPriceRate = new float[6];
    public static readonly int[] weight = new int[2];
    public static int itemBoxMaxNum = 20;
    public static int pickItemBoxIndex = 0;
    public static int pickItemIndex = 0;
    /// <summary>The remembered NPC of a party swap: id (-1 none), level, party slot, gold, level correction.</summary>
    public static readonly int[] swichNPCData = new int[5];
    public static string? swichNPCName = null;
    public static bool NPCSwichFlg = false;
    public static bool itemRemoveFlg = false;
    public static bool endingFlg = false;
    public static bool loginAdButton = false;
    public static int defaltHaveItemNum = 20;
    public static int defaltHaveItemBoxNum = 10;
    public static readonly bool[] bloodFlg = new bool[2];
    public static readonly int[] bloodQuarCount = new int[2];
    public static bool torejyarApearFlg = false;
    public static bool torejyarOpenFealdFlg = false;
    public static bool doMarcyFlg = false;
    public static bool ExtraDungeonFlg = false;
    public static bool ExtraBossFlg = false;
    public static bool farstGameStartFlg = false;
    public static int playerMaxLevel = 0;
    public static int defaltPlayerMaxLevel = 249;

    /// <summary>Puts every value back to its program-start state, so each test starts from a fresh run.</summary>
    internal static void ResetForTests()
    {
        nowStep = STEP.TITLE;
        nextStep = STEP.TITLE;
        langage = 0;
        audioFlg = false;
        counterActionFlg = false;
        counterTyutorealFlg = false;
        counterType = 0;
        enemyAttackStarttime = 0f;
        autoGuardFlg = false;
        battleWinFlg = false;
        buttobasiFlg = false;
        battleEndFlg = false;
        enemyFarstAttackFlg = false;
        NPCName = null;
        Array.Clear(unitAbrty);
        itemHaveNum = 0;
        maxHaveItemNum = 20;
        maxNPCItemDataNum = 10;
        getCheckItems = null;
        getCheckItemsCount = 0;
        Array.Clear(nowHP);
        Array.Clear(maxHP);
        Array.Clear(nowRage);
        Array.Clear(maxRage);
        Array.Clear(ATK);
        Array.Clear(DEF);
        battleCount = 0;
        Array.Clear(weaponObjID);
        Array.Clear(shealdObjID);
        Array.Clear(baseParameta);
        Array.Clear(windowOpenFlg);
        haveGold = 0;
        NPCTmphaveGold = 0;
        maxHaveParkNum = 40;
        haveParkNum = 0;
        maxParkNum = 3;
        missionID = 0;
        rankerBattleRank = -1;
        UpRageDamageNum = 50;
        UpRageArrackNum = 25;
        doRageUnitIndex = 0;
        Array.Clear(rageSkillID);
        Array.Clear(rageSkillLevel);
        Array.Clear(ATKUP);
        Array.Clear(DEFUP);
        enemyNum = 0;
        enemyKillCount = 0;
        tmpNPCNum = null;
        eventID = 0;
        Array.Clear(itemBuyPriceRate);
        Array.Clear(itemSellPriceRate);
        Array.Clear(weight);
        itemBoxMaxNum = 20;
        pickItemBoxIndex = 0;
        pickItemIndex = 0;
        Array.Clear(swichNPCData);
        swichNPCName = null;
        NPCSwichFlg = false;
        itemRemoveFlg = false;
        endingFlg = false;
        loginAdButton = false;
        defaltHaveItemNum = 20;
        defaltHaveItemBoxNum = 10;
        Array.Clear(bloodFlg);
        Array.Clear(bloodQuarCount);
        torejyarApearFlg = false;
        torejyarOpenFealdFlg = false;
        doMarcyFlg = false;
        ExtraDungeonFlg = false;
        ExtraBossFlg = false;
        farstGameStartFlg = false;
        playerMaxLevel = 0;
        defaltPlayerMaxLevel = 249;
    }
}
