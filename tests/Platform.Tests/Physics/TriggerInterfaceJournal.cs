/*
 * Appends one line per enter or exit to its own list, in the same "node:event(other)" form as the
 * by-name journal, so tests can compare both routes.
 */
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Platform.Tests.Physics;

/// <summary>Receives trigger messages through the handler interfaces.</summary>
public class TriggerInterfaceJournal : Component, ITriggerEnter2DHandler, ITriggerExit2DHandler
{
    public List<string> Journal = new();

    public void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{Node.Name}:enter({other.Node.Name})");

    public void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Node.Name}:exit({other.Node.Name})");
}
