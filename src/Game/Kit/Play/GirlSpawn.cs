using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>
/// How a play scene brings its girl in: a copy of the chosen girl's template under the scene's
/// character holder, dressed and made up from the slot's records, then her arrival animation.
/// Each room's controller runs these in its own arrival order.
/// </summary>
public static class GirlSpawn
{
    public const string ArrivingState = "CharacterArriving";

    /// <summary>The slot being played (0 Classy, 1 Punk); any other stored value counts as the nearer one.</summary>
    public static int Slot => ClampSlot(GlobalVariables.currentPlayerIndex);

    /// <summary>The girl chosen for <paramref name="slot"/>.</summary>
    public static int GirlOf(int slot) => GlobalVariables.selectedCharacterIndex[ClampSlot(slot)];

    /// <summary>
    /// A copy of <paramref name="slot"/>'s girl (the current slot by default) under <paramref name="holder"/>,
    /// at a local position and uniform scale; null, with a warning naming <paramref name="room"/>, when there is none to copy.
    /// </summary>
    public static Node? Spawn(Node[] templates, Node? holder, float scale, Vector3 localPosition, string room, int? slot = null)
    {
        int girl = GirlOf(slot ?? Slot);
        if (holder == null || girl < 0 || girl >= templates.Length || templates[girl] == null)
        {
            Log.Warning($"No girl template {girl} for the {room}");
            return null;
        }
        var character = Node.Instantiate(templates[girl], holder);
        character.LocalScale = new Vector3(scale, scale, 1f);
        character.LocalPosition = localPosition;
        return character;
    }

    /// <summary>Dresses and makes her up from <paramref name="slot"/>'s records (the current slot by default), as the active scene asks.</summary>
    public static void SetUp(Node? character, int? slot = null)
    {
        int s = ClampSlot(slot ?? Slot);
        character?.GetComponent<CharacterSetUp>()?.SetUpCharacter(GlobalVariables.mainCharacterDressUpData[s], GlobalVariables.mainCharacterMakeUpData[s]);
    }

    /// <summary>Starts her arrival animation (on the rig under her root).</summary>
    public static void Arrive(Node? character)
    {
        if (character != null && character.ChildCount > 0) character.GetChild(0).GetComponent<Animator>()?.Play(ArrivingState);
    }

    private static int ClampSlot(int slot) => Math.Clamp(slot, 0, 1);
}
