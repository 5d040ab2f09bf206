using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell;

/// <summary>The demo scene's behaviour: says it has arrived on its first frame and rings the chime on a press.</summary>
public sealed class DemoController : Component
{
    public AudioSource? source;
    public AudioClip? chime;
    private bool announced;

    /// <summary>Times the chime was rung (read by tests).</summary>
    public int Rings { get; private set; }

    protected override void Update()
    {
        if (announced) return;
        announced = true;
        World.AnnounceArrived();
    }

    public void Ring()
    {
        Rings++;
        source?.PlayOneShot(chime);
    }
}
