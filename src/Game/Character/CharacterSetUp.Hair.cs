/*
 * Switches the girl's hair style and fits the tiara to it. SetHair turns the template's name into
 * a style key with HairTypeOf, ChangeHair shows the matching child of hairHolder and copies the
 * meshes in, and the tiara then gets the offset for that style.
 */
using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Character;

public sealed partial class CharacterSetUp
{
    private static readonly Vector3 TiaraOnHair = new(1.139f, -0.016f, 0.135f);
    private static readonly Vector3 TiaraOnFlatHair = new(1.039f, -0.016f, 0.135f);
    private static readonly string[] PlainHairTypes = { "Hair2", "Hair3", "Hair4", "Hair5", "Hair6", "Hair7", "Hair8", "Hair9" };

    /// <summary>Shows the hair style that the template's name stands for, with the template's meshes.</summary>
    public void SetHair(Node? hairTemplate)
    {
        if (Tiara != null) Tiara.LocalPosition = TiaraOnHair;
        string type = HairTypeOf(hairTemplate?.Name ?? "");
        ChangeHair(type, hairTemplate);
        // The usual offset was set first, so leaving one of these three styles moves the tiara
        // back; here its x drops by 0.1, from 1.139 to 1.039.
        if (type is "Hair8" or "Hair9" or "Hair10" && Tiara != null) Tiara.LocalPosition = TiaraOnFlatHair;
    }

    /// <summary>The hair-style holder a template belongs in, by its name.</summary>
    public static string HairTypeOf(string templateName)
    {
        // "Hair1Style2" gives "Hair1H". A bare "Hair1" would not do as a key, since ChangeHair
        // matches parts of names and "Hair10" contains it too.
        if (templateName.Contains("Hair1S", StringComparison.Ordinal)) return "Hair1H";
        foreach (var type in PlainHairTypes)
            if (templateName.Contains(type, StringComparison.Ordinal)) return type;
        return "Hair10";
    }

    /// <summary>Shows the hair holders named with <paramref name="hairType"/> (the last is filled from the template), hides the rest.</summary>
    public void ChangeHair(string hairType, Node? hairTemplate)
    {
        if (hairHolder == null) return;
        Node? target = null;
        foreach (var child in hairHolder.Children)
        {
            bool match = child.Name.Contains(hairType, StringComparison.Ordinal);
            child.SetActive(match);
            if (match) target = child;
        }
        // By now the loop has hidden every child, so an unknown type leaves no hair style showing.
        if (target == null)
        {
            Log.Info("There is no child object that contains: " + hairType);
            return;
        }
        if (hairTemplate == null || target.ChildCount == 0) return;
        // The meshes sit one level deeper than in the clothing holders, under the style's first
        // child.
        var meshes = target.GetChild(0);
        for (int i = 0; i < meshes.ChildCount; i++)
        {
            var smi = meshes.GetChild(i).GetComponent<SpriteMeshInstance>();
            if (smi == null || i >= hairTemplate.ChildCount) continue;
            smi.spriteMesh = hairTemplate.GetChild(i).GetComponent<SpriteMeshInstance>()?.spriteMesh;
        }
    }
}
