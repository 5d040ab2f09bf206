/*
 * Dresses the girl by re-skinning holders that already stand in her rig. SetDressUp hands one item
 * per category to its setter; each clothing setter gives Wear its category's holders and a rule
 * that picks one by the template's name. Wear hides them all, shows the pick and has
 * ReplaceSpriteMeshes copy the meshes in. The bag takes its own path, as a sprite plus an arm
 * pose. A null item takes its category off, and a holder field that is null is skipped.
 */
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Character;

public sealed partial class CharacterSetUp
{
    /// <summary>Puts on every clothing category of the record (empty ones come off), then the bag.</summary>
    public void SetDressUp(CharacterDressUpData data)
    {
        SetBlause(data.blouseTemplate?.item);
        SetJacket(data.jacketTemplate?.item);
        SetDress(data.dressTemplate?.item);
        SetPants(data.pantsTemplate?.item);
        SetShoes(data.shoesTemplate?.item);
        SetShirt(data.shirtTemplate?.item);
        SetSkirt(data.skirtTemplate?.item);
        SetShorts(data.shortsTemplate?.item);
        SetSocks(data.socksTemplate?.item);
        SetBagOrPamPams(data.bagSprite?.item);
    }

    public void SetBlause(Node? template) =>
        Wear(template, new[] { blousesInspectorHolder }, _ => blousesInspectorHolder);

    public void SetJacket(Node? template) =>
        Wear(template, new[] { jackets1InspectorHolder, jackets2InspectorHolder },
            n => n.Contains("ZJacket") ? jackets1InspectorHolder : jackets2InspectorHolder);

    /// <summary>
    /// The tests run in order and match anywhere in the name: "Dress2Style3" goes to
    /// dress2InspectorHolder, and a name with none of the three parts goes to
    /// dress4InspectorHolder.
    /// </summary>
    public void SetDress(Node? template) =>
        Wear(template, new[] { dress1InspectorHolder, dress2InspectorHolder, dress3InspectorHolder, dress4InspectorHolder },
            n => n.Contains("Dress1") ? dress1InspectorHolder
                : n.Contains("Dress2") ? dress2InspectorHolder
                : n.Contains("Dress3") ? dress3InspectorHolder
                : dress4InspectorHolder);

    public void SetPants(Node? template) =>
        Wear(template, new[] { pants1InspectorHolder, pants2InspectorHolder },
            n => n.Contains("Jeans1") ? pants2InspectorHolder : pants1InspectorHolder);

    public void SetShoes(Node? template) =>
        Wear(template, new[] { shoes1InspectorHolder, shoes2InspectorHolder, shoes3InspectorHolder },
            n => n.Contains("Boots") ? shoes1InspectorHolder
                : n.Contains("HighHeels") ? shoes2InspectorHolder
                : shoes3InspectorHolder);

    public void SetShirt(Node? template) =>
        Wear(template, new[] { shirts1InspectorHolder, shirts2InspectorHolder },
            n => n.Contains("Shirt1") ? shirts1InspectorHolder : shirts2InspectorHolder);

    public void SetSkirt(Node? template) =>
        Wear(template, new[] { skirts1InspectorHolder, skirts2InspectorHolder },
            n => n.Contains("Dress5") ? skirts2InspectorHolder : skirts1InspectorHolder);

    public void SetShorts(Node? template) =>
        Wear(template, new[] { shorts1InspectorHolder, shorts2InspectorHolder, shorts3InspectorHolder },
            n => n.Contains("Shorts1") ? shorts1InspectorHolder
                : n.Contains("ShortsLong") ? shorts2InspectorHolder
                : shorts3InspectorHolder);

    public void SetSocks(Node? template) =>
        Wear(template, new[] { socks1InspectorHolder, socks2InspectorHolder },
            n => n.Contains("PantyHoes") ? socks2InspectorHolder : socks1InspectorHolder);

    /// <summary>A bag in the right hand (arm pose on layer 2), or, with nothing, the arms at rest and no bag.</summary>
    public void SetBagOrPamPams(Sprite? sprite)
    {
        var anim = FirstChildAnimator();
        Show(bagsInspectorHolder, false);
        // Layer 3 is reset with or without a bag, while the arm pose on layer 2 depends on the
        // sprite.
        anim?.Play("New State", 3);
        if (sprite == null)
        {
            anim?.Play("New State", 2);
            return;
        }
        anim?.Play("CharacterBagHolding", 2, Rand.value);
        Show(bagsInspectorHolder, true);
        // The pam-pams give way only to a bag, whose holder hangs from the same right hand. A null
        // sprite has already returned above and leaves them as they were.
        Show(pamPamsLeftInspectorHolder, false);
        Show(pamPamsRightInspectorHolder, false);
        var r = bagsInspectorHolder?.GetComponent<SpriteRenderer>();
        if (r != null) r.sprite = sprite;
    }

    /// <summary>Gives each mesh child of the holder the mesh of the template's child at the same position.</summary>
    public void ReplaceSpriteMeshes(Node? holder, Node? template)
    {
        if (holder == null || template == null) return;
        // Parts are paired by index alone, so holder and template must list them in the same
        // order. Template children beyond the holder's count are ignored.
        for (int i = 0; i < holder.ChildCount; i++)
        {
            var target = holder.GetChild(i).GetComponent<SpriteMeshInstance>();
            if (target == null) continue;
            // With three mesh children and a template of two, index 2 is logged and keeps the mesh
            // it had.
            if (i >= template.ChildCount)
            {
                Log.Warning($"Template {template.Name} has no child {i} for {holder.Name}");
                continue;
            }
            // A template child without a SpriteMeshInstance yields null here, which clears the
            // mesh of that part.
            target.spriteMesh = template.GetChild(i).GetComponent<SpriteMeshInstance>()?.spriteMesh;
        }
    }

    // Takes the category off, then (given an item) shows the holder its name picks and copies its meshes in.
    private void Wear(Node? template, Node?[] holders, Func<string, Node?> choose)
    {
        // Hiding the whole category first leaves at most one of its holders on show: going from a
        // Dress1 item to a Dress3 item hides dress1InspectorHolder. A null template stops after
        // this step.
        foreach (var h in holders) Show(h, false);
        if (template == null) return;
        var holder = choose(template.Name);
        Show(holder, true);
        ReplaceSpriteMeshes(holder, template);
    }
}
