using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character;

/// <summary>
/// The rigged girl's own component: references to every part of her rig that the game changes,
/// and the operations that put a slot's outfit and make-up records on her. Clothes are never
/// instantiated: each category has holders in the rig whose meshes take an item's meshes.
/// </summary>
public sealed partial class CharacterSetUp : Component
{
    public Node? LeftEaring;
    public Node? RightEaring;
    public Node? Necless;
    public Node? Sunglass;
    public Node? Tiara;
    public Node? ringHolder;
    public Node? blousesInspectorHolder;
    public Node? dress1InspectorHolder;
    public Node? dress2InspectorHolder;
    public Node? dress3InspectorHolder;
    public Node? dress4InspectorHolder;
    public Node? jackets1InspectorHolder;
    public Node? jackets2InspectorHolder;
    public Node? pants1InspectorHolder;
    public Node? pants2InspectorHolder;
    public Node? shirts1InspectorHolder;
    public Node? shirts2InspectorHolder;
    public Node? shoes1InspectorHolder;
    public Node? shoes2InspectorHolder;
    public Node? shoes3InspectorHolder;
    public Node? shorts1InspectorHolder;
    public Node? shorts2InspectorHolder;
    public Node? shorts3InspectorHolder;
    public Node? socks1InspectorHolder;
    public Node? socks2InspectorHolder;
    public Node? skirts1InspectorHolder;
    public Node? skirts2InspectorHolder;
    public Node? bagsInspectorHolder;
    public Node? pamPamsLeftInspectorHolder;
    public Node? pamPamsRightInspectorHolder;
    public Node? leftEyeHolder;
    public Node? rightEyeHolder;
    public Node? leftBlushHolder;
    public Node? rightBlushHolder;
    public Node? upperLipHolder;
    public Node? lowerLipHolder;
    public Node? shimmersHolder;
    public Node? leftBrowHairsHolder;
    public Node? rightBrowHairsHolder;
    public Node? hairHolder;
    public Node? clothesHolder;
    public Node? headTowelHolder;
    public Node? bodyTowelHolder;
    public Node? shadowHolder;
    public Node? pimplesHolder;
    public Node? mythsHolder;
    public Node? faceSprites;
    public EyeOutlines? eyeOutlines;

    /// <summary>The girl's animator, on her first child.</summary>
    private Animator? FirstChildAnimator() => Node.ChildCount > 0 ? Node.GetChild(0).GetComponent<Animator>() : null;

    private static void Show(Node? node, bool value) => node?.SetActive(value);
}
