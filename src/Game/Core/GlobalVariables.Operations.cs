using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Core;

public sealed partial class GlobalVariables
{
    /// <summary>Buffers the experience of an item button under its category key; a button without a lock state earns none.</summary>
    public static void AddXpToBuffer(Node itemButton)
    {
        var state = itemButton?.GetComponent<ItemState>();
        if (state == null) return;
        int factor = state.StateOfItem switch
        {
            ItemState.StateOfItemEnum.Experience => expExpLockedMultiplier,
            ItemState.StateOfItemEnum.Video => expVideoLockedMultiplier,
            _ => expUnlockedMultiplier,
        };
        xpBuffer[ItemKeys.CategoryKey(itemButton!.Name)] = expAddition + factor * currentLvl;
    }

    /// <summary>Buffers the experience of a named action (the key is used as given).</summary>
    public static void AddXpToBuffer(string key)
    {
        xpBuffer[key ?? ""] = expAddition + expUnlockedMultiplier * currentLvl;
    }

    /// <summary>The sum of everything buffered; the buffer is empty afterwards.</summary>
    public static int CollectXpFromBuffer()
    {
        int sum = 0;
        foreach (var v in xpBuffer.Values) sum += v;
        xpBuffer.Clear();
        return sum;
    }

    /// <summary>Puts votes into the current slot's buffer under the key's category part.</summary>
    public static void AddContestVotes(string key, int value)
    {
        key = ItemKeys.CategoryKey(key ?? "");
        Log.Info("Key: " + key + " Value: " + value);
        if (!TryVoteBuffer(currentPlayerIndex, out var buffer)) return;
        buffer[key] = value;
        Log.Info("Dictionary ima : " + buffer.Count);
    }

    /// <summary>Votes for an item button, weighed by its lock state.</summary>
    public static void AddContestVotesItem(Node itemButton)
    {
        if (itemButton == null)
        {
            Log.Warning("Contest votes for an item: no item button given");
            return;
        }
        string key = ItemKeys.CategoryKey(itemButton.Name);
        Log.Info("Item Name: " + key);
        var state = itemButton.GetComponent<ItemState>();
        if (state == null)
        {
            Log.Warning($"Contest votes for {itemButton.Path}: the button has no item lock state, no votes given");
            return;
        }
        int value = state.StateOfItem switch
        {
            ItemState.StateOfItemEnum.Experience => 50,
            ItemState.StateOfItemEnum.Video => 25,
            _ => 10,
        };
        AddContestVotes(key, value);
    }

    /// <summary>The treatment and make-up votes of one slot.</summary>
    public static int GetBeautyAndMakeUpVotes(int slot)
    {
        int sum = 0;
        if (TryVoteBuffer(slot, out var buffer))
            foreach (var v in buffer.Values) sum += v;
        Log.Info("BM points: " + sum);
        return sum;
    }

    /// <summary>A new game with the same player: experience, level and the salon counter stay.</summary>
    public static void ResetGlobalVariables()
    {
        Log.Info("Reset Global Variables");
        currentPlayerIndex = 0;
        readyToContest = false;
        InitializeMainCharacterMakeUpData();
        InitializeMainCharacterDressUpData();
        selectedCharacterIndex = new[] { 0, 0 };
        selectedCharacterName = new[] { "", "" };
        ZoomedIn = false;
        foreach (var buffer in contestVotesBufffers) buffer.Clear();
        xpBuffer.Clear();
    }

    public static void InitializeMainCharacterMakeUpData() => mainCharacterMakeUpData = NewMakeUpRecords();

    public static void InitializeMainCharacterDressUpData() => mainCharacterDressUpData = NewDressUpRecords();

    /// <summary>Puts the chosen girl's default outfit on the current slot; a missing asset is logged and the slot keeps what it had.</summary>
    public static void MainCharacterDefaultDressUpData()
    {
        try
        {
            int slot = currentPlayerIndex;
            if (slot < 0 || slot >= mainCharacterDressUpData.Length || slot >= selectedCharacterIndex.Length)
                throw new InvalidOperationException($"no player slot {slot}");
            string path = CatalogPaths.DefaultOutfit(slot, selectedCharacterIndex[slot]);
            Log.Info(path);
            var outfit = Resources.Load<CharacterDressUpData>(path)
                ?? throw new InvalidOperationException($"no default outfit at {path}");
            mainCharacterDressUpData[slot].TakeWornItemsFrom(outfit);
        }
        catch (InvalidOperationException ex)
        {
            Log.Warning("Nema resursa: " + ex.Message);
        }
        Resources.UnloadUnusedAssets();
    }

    public static void DisableLog() => Log.Enabled = false;

    private static bool TryVoteBuffer(int slot, out Dictionary<string, int> buffer)
    {
        if (slot >= 0 && slot < contestVotesBufffers.Length)
        {
            buffer = contestVotesBufffers[slot];
            return true;
        }
        buffer = new Dictionary<string, int>();
        Log.Warning($"Contest votes: no player slot {slot}");
        return false;
    }
}
