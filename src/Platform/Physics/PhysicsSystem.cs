using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Physics;

/// <summary>
/// The trigger pass and the ray targets of one engine. Runs once per frame in
/// <see cref="FramePhase.Physics"/> (after routines, before late work): it first delivers the exits
/// of colliders that left since the last pass, then finds the overlapping pairs in world space
/// and sends <c>OnTriggerExit2D</c> for pairs that parted, <c>OnTriggerEnter2D</c> for new ones and
/// <c>OnTriggerStay2D</c> for lasting ones, to the components of both colliders' nodes (and of
/// their bodies' nodes when those differ). Each side receives the other collider. While the time
/// scale is 0 no contacts begin or end by moving (exits of colliders that left are still sent).
/// </summary>
public sealed partial class PhysicsSystem : IFrameSystem
{
    private readonly List<Collider2D> colliders = new();
    private readonly Dictionary<Collider2D, int> ids = new(ReferenceEqualityComparer.Instance);
    private List<TriggerContact> contacts = new();
    private HashSet<long> contactKeys = new();
    private List<TriggerContact> nextContacts = new();
    private HashSet<long> nextKeys = new();
    private readonly List<TriggerContact> pendingExits = new();
    private readonly List<TriggerContact> enters = new();
    private readonly List<TriggerContact> stays = new();
    private readonly List<TriggerContact> exits = new();
    private ColliderEntry[] entries = new ColliderEntry[64];
    private float[] sortKeys = new float[64];
    private int[] order = new int[64];
    private int nextId;

    public FramePhase Phase => FramePhase.Physics;

    /// <summary>Colliders taking part now, in the order they joined.</summary>
    public IReadOnlyList<Collider2D> Colliders => colliders;

    /// <summary>Pairs touching as of the last pass.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>Whether the two colliders were touching at the last pass (and neither has left since).</summary>
    public bool AreTouching(Collider2D a, Collider2D b) =>
        ids.TryGetValue(a, out int ia) && ids.TryGetValue(b, out int ib) && contactKeys.Contains(KeyOf(ia, ib));

    internal void Register(Collider2D c)
    {
        if (ids.ContainsKey(c)) return;
        ids[c] = nextId++;
        colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (!ids.Remove(c)) return;
        colliders.Remove(c);
        for (int i = contacts.Count - 1; i >= 0; i--)
        {
            var t = contacts[i];
            if (t.A != c && t.B != c) continue;
            contacts.RemoveAt(i);
            contactKeys.Remove(t.Key);
            pendingExits.Add(t);
        }
    }

    public void Run(Engine engine)
    {
        FlushPendingExits();
        if (engine.Clock.TimeScale <= 0f) return; // physics stands still while game time does
        int n = Collect();
        FindPairs(n);
        Diff();
        (contacts, nextContacts) = (nextContacts, contacts);
        (contactKeys, nextKeys) = (nextKeys, contactKeys);
        foreach (var t in exits) SendBoth(t, TriggerMessage.Exit);
        foreach (var t in enters)
            if (contactKeys.Contains(t.Key)) SendBoth(t, TriggerMessage.Enter);
        foreach (var t in stays)
            if (contactKeys.Contains(t.Key)) SendBoth(t, TriggerMessage.Stay);
        FlushPendingExits();
    }

    private int Collect()
    {
        if (entries.Length < colliders.Count)
        {
            int size = Math.Max(colliders.Count, entries.Length * 2);
            Array.Resize(ref entries, size);
            sortKeys = new float[size];
            order = new int[size];
        }
        int n = 0;
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            var body = c.attachedRigidbody;
            if (body != null && !body.simulated) continue;
            entries[n++] = new ColliderEntry { Collider = c, Shape = c.ComputeShape(), Body = body, Id = ids[c], Trigger = c.isTrigger };
        }
        return n;
    }

    // Sort and sweep along x (sorting keys and indices, not the wide entries), then exact tests on the candidates.
    private void FindPairs(int n)
    {
        nextContacts.Clear();
        nextKeys.Clear();
        for (int i = 0; i < n; i++)
        {
            sortKeys[i] = entries[i].Shape.Min.X;
            order[i] = i;
        }
        Array.Sort(sortKeys, order, 0, n);
        for (int i = 0; i < n; i++)
        {
            ref readonly var a = ref entries[order[i]];
            for (int j = i + 1; j < n; j++)
            {
                ref readonly var b = ref entries[order[j]];
                if (b.Shape.Min.X > a.Shape.Max.X) break;
                if (!a.Shape.BoundsOverlapY(b.Shape) || !CanTouch(a, b)) continue;
                if (!Shape2D.Overlap(a.Shape, b.Shape)) continue;
                bool aFirst = a.Id < b.Id;
                var first = aFirst ? a.Collider : b.Collider;
                var second = aFirst ? b.Collider : a.Collider;
                long key = KeyOf(a.Id, b.Id);
                if (nextKeys.Add(key)) nextContacts.Add(new TriggerContact(first, second, key));
            }
        }
        Array.Clear(entries, 0, n); // no references to colliders kept between passes
    }

    private static bool CanTouch(in ColliderEntry a, in ColliderEntry b)
    {
        if (!a.Trigger && !b.Trigger) return false;
        if (a.Body == null && b.Body == null) return false;
        return !ReferenceEquals(a.Body, b.Body);
    }

    private void Diff()
    {
        enters.Clear();
        stays.Clear();
        exits.Clear();
        foreach (var t in contacts)
            if (!nextKeys.Contains(t.Key)) exits.Add(t);
        foreach (var t in nextContacts)
            (contactKeys.Contains(t.Key) ? stays : enters).Add(t);
    }

    private void FlushPendingExits()
    {
        // Handlers may end more contacts while exits are delivered; bounded so a loop cannot hang the frame.
        for (int round = 0; round < 16 && pendingExits.Count > 0; round++)
        {
            var batch = pendingExits.ToArray();
            pendingExits.Clear();
            foreach (var t in batch) SendBoth(t, TriggerMessage.Exit);
        }
    }

    private static void SendBoth(in TriggerContact t, TriggerMessage kind)
    {
        SendTo(t.A, kind, t.B);
        SendTo(t.B, kind, t.A);
    }

    private static void SendTo(Collider2D receiver, TriggerMessage kind, Collider2D other)
    {
        var node = receiver.Node;
        if (node == null) return;
        TriggerDispatch.Send(node, kind, other);
        var bodyNode = receiver.attachedRigidbody?.Node;
        if (bodyNode != null && bodyNode != node) TriggerDispatch.Send(bodyNode, kind, other);
    }

    private static long KeyOf(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
