using Engine;
using MyEscGameKit;
using MyGameKit;

namespace RandomPlay;

/// <summary>A game's state as the kit holds it live, or as slot 1 of the store holds it.</summary>
public sealed record SlotState(string View, string PreviousView, IReadOnlyList<string> Items, IReadOnlyDictionary<string, object> Flags)
{
    public const int Slot = 1;

    public static SlotState Live() => new(
        EG_Main.vMng.GetCurrentViewID(), EG_Main.vMng.GetPreviousViewID(),
        EG_Main.iMng.itemIconPanel?.ownItemIDs.ToList() ?? [],
        new Dictionary<string, object>(EG_Main.fMng.flagList));

    /// <summary>The slot as the store holds it; null with the reason when it cannot be read.</summary>
    public static SlotState? Stored(out string reason)
    {
        reason = "";
        if (!PlayerPrefsEx.TryGetDictionary(EG_SaveManager.KeyFlags + Slot, out Dictionary<string, object> flags)) reason = "the slot's flags do not read";
        else if (!PlayerPrefsEx.TryGetList(EG_SaveManager.KeyOwnItems + Slot, out List<string> items)) reason = "the slot's items do not read";
        else return new(
            KeyValueStore.GetString(EG_SaveManager.KeyCurrentView + Slot), KeyValueStore.GetString(EG_SaveManager.KeyPreviousView + Slot),
            items, flags);
        return null;
    }

    /// <summary>The first difference from other, or "" when both hold the same game.</summary>
    public string Difference(SlotState other, Func<string, bool>? ignoreFlag = null)
    {
        if (View != other.View) return $"view {View} / {other.View}";
        if (PreviousView != other.PreviousView) return $"previous view {PreviousView} / {other.PreviousView}";
        if (!Items.SequenceEqual(other.Items)) return $"items [{string.Join(", ", Items)}] / [{string.Join(", ", other.Items)}]";
        foreach (var (key, value) in Flags)
        {
            if (ignoreFlag?.Invoke(key) == true) continue;
            if (!other.Flags.TryGetValue(key, out var theirs)) return $"flag {key} missing";
            if (!Equals(value, theirs) || value?.GetType() != theirs?.GetType()) return $"flag {key} = {value} / {theirs}";
        }
        if (Flags.Count != other.Flags.Count) return $"{Flags.Count} flags / {other.Flags.Count}";
        return "";
    }
}
