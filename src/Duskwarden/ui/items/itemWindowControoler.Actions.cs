namespace Duskwarden;

// Taking loot, selling, discarding and the item-box swap: each writes its keys as one store group.
public sealed partial class itemWindowControoler
{
    /// <summary>Takes every marked row of the loot list into the bag, the gold total or the ticket count.</summary>
    public void GetItems()
    {
        var store = Platform.Store;
        var list = tmpHaveItemDataList;
        using (store.BeginGroup())
        {
            for (int r = 0; r < list.Count; r++)
            {
                if (!Marked(r)) continue;
                var row = list[r];
                int k = row.itemIndex;
                string tmpKey = SaveKey.TmpItemData(k);
                if (row.IsGoldEntry)
                {
                    GlobalParam.haveGold = GetState.CheckIntNum(GlobalParam.haveGold + GlobalParam.NPCTmphaveGold);
                    store.SetInt(SaveKey.HaveGold, GlobalParam.haveGold);
                    setting.battleView?.ShowGoldText();
                }
                else if (ItemSlots.IsTicket(row))
                {
                    ItemSlots.AddTicket();
                }
                else
                {
                    int i = GetState.GetItemIndex();
                    if (i == -1)
                    {
                        // Marking keeps a slot free for every marked row; a bag filled meanwhile keeps the loot where it is.
                        Log.Warning($"loot row {r} ({tmpKey}) found the bag full; it stays with the opponent");
                        SetMark(r, 0);
                        continue;
                    }
                    store.SetString(SaveKey.ItemData(i), store.GetString(tmpKey));
                    GetState.SetItemList(i, GetState.ItemIndexData(store.GetString(SaveKey.ItemData(i))));
                }
                store.DeleteKey(tmpKey);
                string progress = SaveKey.GiftMissonProgress(0);
                store.SetInt(progress, store.GetInt(progress) + 1);
                SetMark(r, 0);
            }
        }
        GetState.GetNPCItemData();
        InstancePlate(ItemWindowType.LOOT);
    }

    /// <summary>Sells every marked bag row at the market rate.</summary>
    public void SellItems()
    {
        var store = Platform.Store;
        var list = tmpHaveItemDataList;
        bool unequipped = false, sold = false;
        using (store.BeginGroup())
        {
            for (int r = 0; r < list.Count; r++)
            {
                if (!Marked(r)) continue;
                int s = list[r].itemIndex;
                unequipped |= ItemSlots.Unequip(s);
                GlobalParam.haveGold = GetState.CheckIntNum(GlobalParam.haveGold + GetState.GetSellPrice(list, r, true));
                store.SetInt(SaveKey.HaveGold, GlobalParam.haveGold);
                store.DeleteKey(SaveKey.ItemData(s));
                SetMark(r, 0);
                GlobalParam.itemHaveNum -= 1;
                sold = true;
            }
        }
        if (unequipped) RebuildPlayerAndModel();
        if (sold)
        {
            GetState.GetItemData(-1, true, -1);
            InstancePlate(type);
            setting.battleView?.ShowGoldText();
        }
    }

    /// <summary>The YES of the discard question: every marked bag row goes.</summary>
    public void ItemRemoveButton()
    {
        var store = Platform.Store;
        var list = tmpHaveItemDataList;
        bool unequipped = false, removed = false;
        if (IsBagList(type))
        {
            using (store.BeginGroup())
            {
                for (int r = 0; r < list.Count; r++)
                {
                    if (!Marked(r)) continue;
                    int s = list[r].itemIndex;
                    unequipped |= ItemSlots.Unequip(s);
                    store.DeleteKey(SaveKey.ItemData(s));
                    removed = true;
                }
            }
        }
        if (unequipped) RebuildPlayerAndModel();
        if (removed)
        {
            GetState.GetItemData(-1, true, -1);
            InstancePlate(type);
            ItemGetButton.SetActive(true);
        }
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Bag row <see cref="GlobalParam.pickItemIndex"/> and box row <see cref="GlobalParam.pickItemBoxIndex"/>
    /// change places; a worn bag item is taken off first. Counts stay as they are.
    /// </summary>
    public void ItemDataSwichi()
    {
        var bag = GetState.haveItemDataList;
        var box = GetState.haveItemBoxDataList;
        if (ItemSlots.Row(bag, GlobalParam.pickItemIndex, "item-box swap") is not { } b) return;
        if (ItemSlots.Row(box, GlobalParam.pickItemBoxIndex, "item-box swap") is not { } x) return;
        var store = Platform.Store;
        int bs = b.itemIndex, xs = x.itemIndex;
        int[] B = GetState.ItemIndexData(store.GetString(SaveKey.ItemData(bs)));
        int[] X = GetState.ItemIndexData(store.GetString(SaveKey.ItemBoxData(xs)));
        using (store.BeginGroup())
        {
            store.SetInt(SaveKey.ProtectionItem(bs), 0);
            ItemSlots.Unequip(bs);
            GetState.SetGetItemData(B, xs, true);
            GetState.SetGetItemData(X, bs, false);
        }
        box[GlobalParam.pickItemBoxIndex] = ItemDataList.FromRecord(xs, B);
        bag[GlobalParam.pickItemIndex] = ItemDataList.FromRecord(bs, X);
    }

    /// <summary>The player's values from the worn equipment, and the held weapon and shield models with them.</summary>
    internal void RebuildPlayerAndModel()
    {
        ItemSlots.RebuildPlayer();
        if (setting.battleControoler != null && setting.playerObj != null) setting.battleControoler.ChangeItem(setting.playerObj);
    }
}
