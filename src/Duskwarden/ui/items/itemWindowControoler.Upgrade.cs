namespace Duskwarden;

// The smith's upgrade: the stone search, the upgrade with its hammer effect and timed steps, and the
// descriptions of normal items.
public sealed partial class itemWindowControoler
{
    /// <summary>The highest upgrade count; an item that has it takes no further upgrade.</summary>
    public const int MaxUpgrades = 9;

    /// <summary>What the smith says when the upgrade is done.</summary>
    public const string UpgradeDoneLine = "ほらよ！できたぜ！";

    /// <summary>
    /// Looks for normal item <paramref name="itemID"/> in the bag (the last such row wins), then in the
    /// item box; the rows found go to <see cref="hitHaveItemIndex"/> and <see cref="hitItemBoxIndex"/>.
    /// </summary>
    public bool CheckHaveItem(int itemID)
    {
        hitHaveItemIndex = -1;
        hitItemBoxIndex = -1;
        var bag = GetState.haveItemDataList;
        for (int r = 0; r < bag.Count; r++)
            if (bag[r].ID == -1 && bag[r].ATK == itemID) hitHaveItemIndex = r;
        if (hitHaveItemIndex != -1) return true;
        var box = GetState.haveItemBoxDataList;
        for (int r = 0; r < box.Count; r++)
            if (box[r].ID == -1 && box[r].ATK == itemID) hitItemBoxIndex = r;
        return hitItemBoxIndex != -1;
    }

    /// <summary>The YES of the upgrade question: bag row <paramref name="itemDataIndex"/> is upgraded once and the stone used up.</summary>
    public void DoItemUpGread(int itemDataIndex)
    {
        var bag = GetState.haveItemDataList;
        if (ItemSlots.Row(bag, itemDataIndex, "upgrade") is not { } row) return;
        var store = Platform.Store;
        int slot = row.itemIndex;
        int[] R = GetState.ItemIndexData(store.GetString(SaveKey.ItemData(slot)));
        if (!ItemDataRecord.IsEquipmentID(R[0]) || R[15] >= MaxUpgrades)
        {
            Log.Warning($"upgrade: bag slot {slot} holds nothing that can be upgraded further; nothing done");
            GameObject.SetActive(true);
            return;
        }

        var effect = setting.effect;
        var tween = effect?.GetComponent<Tween>();
        if (effect != null)
        {
            effect.SetActive(true);
            tween?.Restart();
        }
        Invoke(nameof(EndEffect), 2f * (tween?.Duration ?? 0.75f));
        Sound(6);
        Invoke(nameof(SEplay), 0.55f);
        Invoke(nameof(SEplay), 1.1f);

        int n = R[15] + 1;
        switch (ItemData.ItemDatas[R[0], 17])
        {
            case 0:
                R[1] = GetState.GetItemGreadNum(0, R[1], n);
                break;
            case 1:
                // Body armour keeps its HP: no growth rule exists for it.
                R[2] = GetState.GetItemGreadNum(1, R[2], n);
                break;
            case 2:
                R[2] = GetState.GetItemGreadNum(1, R[2], n);
                break;
        }
        R[15] = n;
        row.ATK = R[1];
        row.DEF = R[2];
        row.kouka = row.ATK + row.DEF;
        row.kyoukaCount = n;

        using (store.BeginGroup())
        {
            GetState.SetGetItemData(R, slot, false);
            if (hitHaveItemIndex >= 0 && hitHaveItemIndex < bag.Count)
            {
                int stoneSlot = bag[hitHaveItemIndex].itemIndex;
                store.DeleteKey(SaveKey.ItemData(stoneSlot));
                // The lock goes with the stone, so the next item in that slot does not arrive locked.
                store.DeleteKey(SaveKey.ProtectionItem(stoneSlot));
                bag.RemoveAt(hitHaveItemIndex);
                GlobalParam.itemHaveNum -= 1;
            }
            else if (hitItemBoxIndex >= 0 && hitItemBoxIndex < GetState.haveItemBoxDataList.Count)
            {
                var box = GetState.haveItemBoxDataList;
                store.DeleteKey(SaveKey.ItemBoxData(box[hitItemBoxIndex].itemIndex));
                box.RemoveAt(hitItemBoxIndex);
            }
        }
        hitHaveItemIndex = -1;
        hitItemBoxIndex = -1;
    }

    /// <summary>The hammer sound again (called by name).</summary>
    public void SEplay() => Sound(6);

    /// <summary>The smith's line once the effect has run (called by name).</summary>
    public void EndEffect()
    {
        if (setting.talkControoler is { } talk)
        {
            talk.textWindow.SetActive(true);
            talk.text.Text = UpgradeDoneLine;
        }
        Invoke(nameof(EndEffect2), 1f);
    }

    /// <summary>The upgrade list again (called by name).</summary>
    public void EndEffect2()
    {
        setting.talkControoler?.textWindow.SetActive(false);
        GameObject.SetActive(true);
        setting.effect?.SetActive(false);
        InstancePlate(ItemWindowType.UPGRADE);
    }

    /// <summary>
    /// The description of normal item <paramref name="itemID"/> of level <paramref name="level"/> (the
    /// amount healed for a healing item), by its description category; empty for an unknown item.
    /// </summary>
    public static string GetNormalItemText(int itemID, int level)
    {
        if (!ItemDataRecord.IsNormalItemID(itemID)) return "";
        return ItemData.NormalItemDatas[itemID, 10] switch
        {
            0 => "HPが<color=#ffee88>" + GetState.GetItemHpRecoverNum(itemID, level) + "</color>回復する",
            1 => "市場によく出回っている物",
            2 => "出血を止める薬",
            3 => "全ての宝箱の鍵を開けることができる",
            4 => "アイテムの開発で使用される素材",
            5 => "装備品の強化に使う石",
            6 => "特別訓練が受けられるチケット",
            _ => "",
        };
    }
}
