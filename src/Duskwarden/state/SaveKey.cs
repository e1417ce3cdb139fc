/*
 * Builds the strings under which the saved game's values are stored, so readers and writers of a
 * value agree on its key. Single values have constants; numbered families have methods that append
 * their number through N. Nothing here touches the store or checks a range, so a caller must pass
 * a slot or id that its family really uses. The spelling of each string, odd ones included, is
 * part of the save format: changing one leaves values saved under the old key unread.
 */
using System.Globalization;

namespace Duskwarden;

/// <summary>
/// The names of the saved game's keys. Families are a prefix followed by a decimal number without
/// leading zeros ("ItemData7"); the unit-item and player-param keys join two numbers.
/// </summary>
public static class SaveKey
{
    // Character and progress
    public const string GameDataInstance = "GameDataInstance";
    public const string RestrtGame = "RestrtGame";
    public const string PlayerName = "PlayerName";
    public const string PlayerObjID = "PlayerObjID";
    public const string PlayerLevel = "PlayerLevel";
    public const string PlayerRank = "PlayerRank";
    public const string CleaerCount = "CleaerCount";
    public const string EndingFlg = "EndingFlg";
    public const string EndingOkFlg = "EndingOkFlg";
    public const string ClearDifficultNum = "ClearDifficultNum";
    public const string DifficultLevel = "DifficultLevel";
    public const string ExtraDungeonCleaerCount = "ExtraDungeonCleaerCount";
    public const string BattleLoseFlg = "BattleLoseFlg";
    public const string NewTyutoreal = "NewTyutoreal";

    // Items
    public const string GetItemCount = "GetItemCount";

    // Perks and gacha
    public const string sortNum = "sortNum";
    public const string ParkGatyaTcikets = "ParkGatyaTcikets";
    public const string GrowPoints = "GrowPoints";
    public const string GatyaBuyNum = "GatyaBuyNum";

    // Money, market and shop
    public const string HaveGold = "HaveGold";
    public const string SpecialPoints = "SpecialPoints";
    public const string PriceLateStietion = "PriceLateStietion";
    public const string PriceLateStietionTime = "PriceLateStietionTime";
    public const string ItemSaleTime = "ItemSaleTime";

    // Time gates and services
    public const string GetLoginBunasTime = "GetLoginBunasTime";
    public const string ParamResetTime = "ParamResetTime";
    public const string MarcyTime = "MarcyTime";
    public const string AdButtonTime = "AdButtonTime";
    public const string GameOverAdButtonTime = "GameOverAdButtonTime";
    public const string GetShearButtonTime = "GetShearButtonTime";
    public const string GetBattleShearButtonTime = "GetBattleShearButtonTime";
    public const string ReviewWindowFlg = "ReviewWindowFlg";
    public const string ADCount = "ADCount";
    public const string Sinin = "Sinin";

    // Settings
    public const string BGMVol = "BGMVol";
    public const string SEVol = "SEVol";
    public const string FPSFlg = "FPSFlg";
    public const string ShadowType = "ShadowType";
    public const string LangageFlg = "LangageFlg";
    public const string Sound = "Sound";

    /// <summary>
    /// Only k varies; the "_0" is a fixed ending, so k = 3 gives "PlayerParam3_0".
    /// </summary>
    public static string PlayerParam(int k) => "PlayerParam" + N(k) + "_0";
    public static string ClearDungeon(int mission) => "ClearDungeon" + N(mission);
    public static string DevelopPower(int developID) => "DevelopPower" + N(developID);
    public static string TrainingTyutorealFlg(int n) => "TrainingTyutorealFlg" + N(n);
    public static string GiftMissonProgress(int n) => "GiftMissonProgress" + N(n);
    /// <summary>
    /// The slot is the number that ItemDataList keeps as itemIndex, which leads from a list entry
    /// back to its key. Inside this class the plain name ItemData means this method, not the item
    /// table class.
    /// </summary>
    public static string ItemData(int slot) => "ItemData" + N(slot);
    public static string ItemBoxData(int slot) => "ItemBoxData" + N(slot);
    /// <summary>
    /// The underscore keeps the two numbers apart: (1, 12) gives "UnitItem1_12" and (11, 2) gives
    /// "UnitItem11_2", where plain joining would make both "UnitItem112".
    /// </summary>
    public static string UnitItem(int unit, int equipSlot) => "UnitItem" + N(unit) + "_" + N(equipSlot);
    public static string ProtectionItem(int slot) => "ProtectionItem" + N(slot);
    public static string TmpItemData(int slot) => "TmpItemData" + N(slot);
    public static string TmpNPCSwichData(int slot) => "TmpNPCSwichData" + N(slot);
    /// <summary>
    /// ParkDataList keeps this slot as dataIndex.
    /// </summary>
    public static string ParkData(int slot) => "ParkData" + N(slot);
    public static string EquipPark(int equipSlot) => "EquipPark" + N(equipSlot);
    /// <summary>
    /// The lower-case first letter here and in itemBuyPriceRate belongs to the saved key, unlike
    /// the other numbered families.
    /// </summary>
    public static string itemSellPriceRateAdd(int group) => "itemSellPriceRateAdd" + N(group);
    public static string itemBuyPriceRate(int group) => "itemBuyPriceRate" + N(group);
    public static string SaleItemID(int k) => "SaleItemID" + N(k);
    public static string SaleItemPoint(int k) => "SaleItemPoint" + N(k);

    /// <summary>
    /// Invariant culture keeps a key identical whatever the device's language settings, which could
    /// otherwise change the minus sign. There is no padding or range check: 7 gives "7", and -1
    /// gives "-1" and so a key such as "ItemData-1".
    /// </summary>
    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
