/*
 * Appends each trigger message to a list that tests may swap for a shared one, so lines from
 * several nodes keep their delivery order.
 */
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Platform.Tests.Physics;

/// <summary>Receives trigger messages by method name (as most game components do) and writes "node:enter(other)".</summary>
public class TriggerJournal : Component
{
    public List<string> Journal = new();
    public bool RecordStay;
    public Action<Collider2D>? OnEnter;

    private void OnTriggerEnter2D(Collider2D other)
    {
        Journal.Add($"{Node.Name}:enter({other.Node.Name})");
        // Runs after the line is written, so the enter precedes anything the callback sets off.
        OnEnter?.Invoke(other);
    }

    private void OnTriggerStay2D(Collider2D other)
    {
        if (RecordStay) Journal.Add($"{Node.Name}:stay({other.Node.Name})");
    }

    private void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Node.Name}:exit({other.Node.Name})");
}
