/*
 * Carries out what the player asks of the row shown on the plate. ChoiceButton branches on the
 * window type: bag rows go to UseItem or EquipOrRemove, shop rows to Buy and item-box rows to
 * ItemReplaceButton, while an upgrade only opens the yes/no dialog. Items live both in stored keys
 * and in lists and counters in memory, so a move has to change both before the window is drawn
 * again. A swap takes two picks: the first leaves its list position in GlobalParam, the second
 * adds its partner and calls ItemDataSwichi.
 */
namespace Duskwarden;

// The actions on one row: equip and remove, use in battle, buy, ask for an upgrade, the item-box moves,
// the lock and the discard question. Each writes its keys as one store group.
public sealed partial class ItemPlate
{
    /// <summary>
    /// Compared with column 1 of NormalItemDatas in UseItem; an item with another value there has
    /// no effect but is still used up.
    /// </summary>
    private const int BleedCure = 1, Heal = 0;

    private void Sound(int n) => setting.soundController?.SoundPlay(n);

    /// <summary>The action button.</summary>
    public void ChoiceButton()
    {
        if (GlobalParam.windowOpenFlg[1]) return;
        if (Row is not { } row) return;
        var window = ItemWindowControoler;
        switch (type)
        {
            case ItemWindowType.BAG when itemType == 1:
                // UseItem takes the row out of the list and shifts the positions after it, so the
                // window must be rebuilt straight away.
                UseItem();
                window.InstancePlate(type);
                break;
            case ItemWindowType.BAG:
                EquipOrRemove(row);
                break;
            case ItemWindowType.BUY:
                Buy(row);
                break;
            case ItemWindowType.UPGRADE:
                // Nothing is spent here: the stone is only checked, then handed to the dialog with
                // the row's list position, which is not its bag slot.
                int stone = GetNeedItem();
                if (window.CheckHaveItem(stone))
                {
                    var dialog = setting.yesNoButtonControoler;
                    dialog?.GameObject.SetActive(true);
                    dialog?.ShowYesNoWindow(YesNoType.UPGRADE_ITEM, stone, itemDataIndex);
                    Sound(0);
                }
                else
                {
                    setting.battleView?.ShowArrart(stone switch { 36 => ArrartType.NEEDSTONE1, 37 => ArrartType.NEEDSTONE2, _ => ArrartType.NEEDSTONE3 });
                }
                break;
            case ItemWindowType.BOX_BAG:
            case ItemWindowType.BOX_STORE:
                ItemReplaceButton();
                Sound(0);
                break;
        }
    }

    private void EquipOrRemove(ItemDataList row)
    {
        var items = ItemData.ItemDatas;
        int kind = row.kindNum;
        int weapon = GlobalParam.weaponObjID[0];
        // Column 18 is 2 or 3 for a weapon that needs both hands. The range test keeps an empty
        // hand, such as -1, from indexing the table.
        bool twoHanded = weapon >= 0 && weapon < items.RowCount && items[weapon, 18] is 2 or 3;
        // Only putting a shield on is refused; one already worn can still be taken off.
        if (kind == 2 && !equipeFlg && twoHanded)
        {
            setting.battleView?.ShowArrart(ArrartType.NOSHIELD);
            return;
        }
        Sound(4);
        var store = Platform.Store;
        using (store.BeginGroup())
        {
            if (equipeFlg)
            {
                // The key holds a bag slot number, not an item ID, and -1 means nothing is worn.
                // Equipping armour (kind 1) from slot 7 stores 7 under kind 1.
                store.SetInt(SaveKey.UnitItem(unitIndex, kind), -1);
            }
            else
            {
                store.SetInt(SaveKey.UnitItem(unitIndex, kind), row.itemIndex);
                // A weapon that takes both hands takes the shield off.
                if (items[row.ID, 18] is 2 or 3) store.SetInt(SaveKey.UnitItem(unitIndex, 2), -1);
            }
        }
        var window = ItemWindowControoler;
        // These run after the group has closed, so what they read from the store is the new
        // equipment.
        window.InstancePlate(type);
        window.RebuildPlayerAndModel();
        if (GlobalParam.nowStep == GlobalParam.STEP.BATTLE) setting.battleActionControoler?.playerAnime?.SetBool("Battle", true);
        // Equipping or removing a weapon in battle costs the player all the rage built up.
        if (InBattle && kind == 0)
        {
            GlobalParam.nowRage[0] = 0;
            setting.battleView?.ShowRageBar(0);
        }
    }

    private void Buy(ItemDataList row)
    {
        // A ticket is counted by AddTicket instead of taking a bag slot, so a full bag does not
        // stop its purchase.
        bool ticket = ItemSlots.IsTicket(row);
        if (GlobalParam.itemHaveNum >= GlobalParam.maxHaveItemNum && !ticket)
        {
            setting.battleView?.ShowArrart(ArrartType.BAGFULL);
            return;
        }
        if (GlobalParam.haveGold < tmpBuyPrice) return; // the button is disabled then
        var store = Platform.Store;
        string tmpKey = SaveKey.TmpItemData(row.itemIndex);
        int i = ticket ? -1 : GetState.GetItemIndex();
        // The counter passed above, but the slot search has the last word: without a free key the
        // purchase ends before any gold moves.
        if (!ticket && i == -1)
        {
            Log.Warning($"buying {tmpKey}: the bag has no free slot; nothing bought");
            setting.battleView?.ShowArrart(ArrartType.BAGFULL);
            return;
        }
        using (store.BeginGroup())
        {
            // With 1000 gold and a price of 300, the player keeps 700 and the seller's total rises
            // by 300.
            GlobalParam.haveGold = GetState.CheckIntNum(GlobalParam.haveGold - tmpBuyPrice);
            GlobalParam.NPCTmphaveGold = GetState.CheckIntNum(GlobalParam.NPCTmphaveGold + tmpBuyPrice);
            store.SetInt(SaveKey.HaveGold, GlobalParam.haveGold);
            if (ticket)
            {
                ItemSlots.AddTicket();
                store.DeleteKey(tmpKey);
            }
            else
            {
                // The record text moves unchanged from the temporary key to the bag key, so it
                // must be copied before the delete.
                store.SetString(SaveKey.ItemData(i), store.GetString(tmpKey));
                store.DeleteKey(tmpKey);
                GetState.SetItemList(i, GetState.ItemIndexData(store.GetString(SaveKey.ItemData(i))));
            }
        }
        setting.battleView?.ShowGoldText();
        GetState.GetNPCItemData();
        ItemWindowControoler.InstancePlate(ItemWindowType.BUY);
        Sound(9);
    }

    /// <summary>Uses the normal item of this bag row in battle: it heals or stops the bleeding, and is used up.</summary>
    public void UseItem()
    {
        // A normal item has ID -1 and keeps its item number in ATK, so ATK is the table row in the
        // lookups below.
        if (Row is not { } row || !ItemDataRecord.IsNormalItemID(row.ATK)) return;
        var view = setting.battleView;
        switch (ItemData.NormalItemDatas[row.ATK, 1])
        {
            case BleedCure:
                view?.QuarBlood(0);
                view?.ShowEff(0, HitType.HEAL, true, false);
                Sound(10);
                break;
            case Heal:
                int amount = GetState.GetItemHpRecoverNum(row.ATK, row.level);
                // Healing stops at the maximum: 80 HP plus 50 with a maximum of 100 gives 100,
                // though the effect still shows 50.
                GlobalParam.nowHP[0] = Math.Min(GlobalParam.nowHP[0] + amount, GlobalParam.maxHP[0]);
                view?.StartPlayerHPBarAnimation();
                view?.ShowEff(amount, HitType.HEAL, true, false);
                Sound(10);
                break;
        }
        var store = Platform.Store;
        using (store.BeginGroup())
        {
            store.DeleteKey(SaveKey.ItemData(row.itemIndex));
            // The lock is keyed by slot, so it goes too; otherwise the next item in this slot
            // would start out locked.
            store.DeleteKey(SaveKey.ProtectionItem(row.itemIndex));
        }
        tmpHaveItemDataList.Remove(row);
        GlobalParam.itemHaveNum -= 1;
    }

    /// <summary>The stone the next upgrade of this row needs: 36 below 4 upgrades, 37 below 7, else 38.</summary>
    public int GetNeedItem()
    {
        // Counts upgrades already made: 3 gives stone 36, 4 gives 37 and 7 gives 38. A missing row
        // counts as 0.
        int k = Row?.kyoukaCount ?? 0;
        return k < 4 ? 36 : k < 7 ? 37 : 38;
    }

    /// <summary>The item-box move of this row, by the visit's mode.</summary>
    public void ItemReplaceButton()
    {
        if (Row is not { } row) return;
        var store = Platform.Store;
        var ui = setting.uiControoler;
        // A bag slot or a box slot, depending on the list shown; itemDataIndex is the position in
        // that list.
        int slot = row.itemIndex;
        switch (ItemWindowControoler.itemBoxType)
        {
            case ItemBoxMode.PUT_IN:
            {
                int j = GetState.GetItemBoxIndex();
                if (j == -1)
                {
                    // The box is full, so nothing moves yet: this bag row is remembered and the
                    // box list opens for picking its partner.
                    GlobalParam.pickItemIndex = itemDataIndex;
                    ui?.OpenItemBoxWindow(ItemWindowType.BOX_STORE, ItemBoxMode.SWAP_BOX_FULL);
                    return;
                }
                string text = store.GetString(SaveKey.ItemData(slot));
                using (store.BeginGroup())
                {
                    // Equipment and lock refer to the bag slot, so both are cleared as the item
                    // leaves; otherwise they would apply to whatever fills the slot next.
                    ItemSlots.Unequip(slot);
                    store.SetInt(SaveKey.ProtectionItem(slot), 0);
                    store.SetString(SaveKey.ItemBoxData(j), text);
                    store.DeleteKey(SaveKey.ItemData(slot));
                }
                // A new entry is built because the old one carries the bag slot, while the item
                // now lives in box slot j.
                GetState.haveItemBoxDataList.Add(ItemDataList.FromRecord(j, GetState.ItemIndexData(text)));
                GetState.haveItemDataList.Remove(row);
                GlobalParam.itemHaveNum -= 1;
                ui?.OpenItemBoxWindow(ItemWindowType.BOX_BAG, ItemBoxMode.PUT_IN);
                break;
            }
            case ItemBoxMode.TAKE_OUT:
            {
                int i = GetState.GetItemIndex();
                if (i == -1)
                {
                    // The mirror case: the bag is full, so the box row is remembered and the bag
                    // list opens.
                    GlobalParam.pickItemBoxIndex = itemDataIndex;
                    ui?.OpenItemBoxWindow(ItemWindowType.BOX_BAG, ItemBoxMode.SWAP_BAG_FULL);
                    return;
                }
                string text = store.GetString(SaveKey.ItemBoxData(slot));
                using (store.BeginGroup())
                {
                    store.SetString(SaveKey.ItemData(i), text);
                    store.DeleteKey(SaveKey.ItemBoxData(slot));
                }
                GetState.haveItemDataList.Add(ItemDataList.FromRecord(i, GetState.ItemIndexData(text)));
                GetState.haveItemBoxDataList.Remove(row);
                GlobalParam.itemHaveNum += 1;
                ui?.OpenItemBoxWindow(ItemWindowType.BOX_STORE, ItemBoxMode.TAKE_OUT);
                break;
            }
            case ItemBoxMode.SWAP_BOX_FULL:
                // ItemDataSwichi takes no arguments, so both picks must be in GlobalParam first;
                // the bag row was stored when the box proved full.
                GlobalParam.pickItemBoxIndex = itemDataIndex;
                ItemWindowControoler.ItemDataSwichi();
                ui?.OpenItemBoxWindow(ItemWindowType.BOX_BAG, ItemBoxMode.PUT_IN);
                break;
            case ItemBoxMode.SWAP_BAG_FULL:
                GlobalParam.pickItemIndex = itemDataIndex;
                ItemWindowControoler.ItemDataSwichi();
                ui?.OpenItemBoxWindow(ItemWindowType.BOX_STORE, ItemBoxMode.TAKE_OUT);
                break;
        }
    }

    /// <summary>The lock toggle (bag lists only).</summary>
    public void ProtectionButton()
    {
        if (Row is not { } row || !BagList) return;
        Sound(0);
        var store = Platform.Store;
        int slot = row.itemIndex;
        // The highlighted cell is used only if it still exists and shows this very row; otherwise
        // the captions are left alone.
        var cell = ItemWindowControoler.pickIcon is { IsDestroyed: false } p && p.itemIndex == itemDataIndex ? p : null;
        if (ItemSlots.IsLocked(slot))
        {
            store.DeleteKey(SaveKey.ProtectionItem(slot));
            if (type == ItemWindowType.SELL) cell?.ShowPrice();
            else if (GlobalParam.itemRemoveFlg) cell?.sellLabel.GameObject.SetActive(false);
        }
        else
        {
            store.SetInt(SaveKey.ProtectionItem(slot), 1);
            if (type == ItemWindowType.SELL || GlobalParam.itemRemoveFlg)
            {
                cell?.ShowLock();
                cell?.Mark(false);
                // A locked row must not stay marked for sale or discard. The mark is cleared
                // directly as well, because there may be no cell to do it.
                itemWindowControoler.SetMark(itemDataIndex, 0);
            }
        }
        InstancePlate(itemDataIndex, false, type, itemPos, unitIndex, itemType);
    }

    /// <summary>The plate's discard button: asks whether to discard every marked row.</summary>
    public void ItemRemoveButton()
    {
        if (GlobalParam.windowOpenFlg[2]) return;
        // Raised before the dialog opens, so further taps do nothing while it stays set.
        GlobalParam.windowOpenFlg[2] = true;
        var dialog = setting.yesNoButtonControoler;
        dialog?.ShowYesNoWindow(YesNoType.DISCARD_CHECKED, itemDataIndex, type);
        dialog?.GameObject.SetActive(true);
    }
}
