using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Platform.Tests.Physics;

/// <summary>
/// A working tip (kinematic body, circle trigger of radius 0.1, under a holder) and a zone (a box
/// collider without a body, under its own holder) two units apart, both journalling into one list.
/// </summary>
public sealed class TriggerFixture : IDisposable
{
    public readonly HeadlessRunner Run = new();
    public readonly List<string> Journal = new();
    public readonly Node TipHolder;
    public readonly Node Tip;
    public readonly CircleCollider2D TipCollider;
    public readonly Node ZoneHolder;
    public readonly Node Zone;
    public readonly BoxCollider2D ZoneCollider;

    public TriggerFixture(bool tipColliderEnabled = true)
    {
        Run.Engine.Scenes.CreateEmpty("Test");
        TipHolder = new Node("InstanceHolder");
        Tip = new Node("ItemPointOfAction", TipHolder);
        Tip.AddComponent<Rigidbody2D>().isKinematic = true;
        TipCollider = Tip.AddComponent<CircleCollider2D>();
        TipCollider.radius = 0.1f;
        TipCollider.isTrigger = true;
        TipCollider.Enabled = tipColliderEnabled;
        Tip.AddComponent<TriggerJournal>().Journal = Journal;
        ZoneHolder = new Node("Face");
        ZoneHolder.LocalPosition = new Vector3(2, 0, 0);
        Zone = new Node("Zone", ZoneHolder);
        ZoneCollider = Zone.AddComponent<BoxCollider2D>();
        ZoneCollider.size = new Vector2(1, 1);
        Zone.AddComponent<TriggerJournal>().Journal = Journal;
    }

    public PhysicsSystem Physics => Run.Engine.Service<PhysicsSystem>();

    /// <summary>Puts the tip's holder on the zone's centre and runs a frame.</summary>
    public void Touch()
    {
        TipHolder.LocalPosition = ZoneHolder.LocalPosition;
        Run.Step();
    }

    public void Dispose() => Run.Dispose();
}
