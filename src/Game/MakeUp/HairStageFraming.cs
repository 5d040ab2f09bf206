using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// On the studio's camera: the hair stage steps back to show the whole head and its new style
/// (every other stage is framed at the face). Eases over half a second on each stage move.
/// </summary>
public sealed class HairStageFraming : Component
{
    public const int HairStage = 6;
    public const float FaceSize = 5f;
    public const float HairSize = 6.2f;
    public const float HairLift = 1.2f;
    public const float Seconds = 0.5f;

    public HairAndMakeUpManager? hamm;

    private float shown;

    /// <summary>0 framed at the face, 1 stepped back for the hair.</summary>
    public float Amount => shown;

    protected override void Update()
    {
        float target = hamm != null && hamm.currentNubOfScene == HairStage ? 1f : 0f;
        if (shown == target) return;
        float step = Time.deltaTime / Seconds;
        shown = target > shown ? Math.Min(target, shown + step) : Math.Max(target, shown - step);
        float k = shown * shown * (3f - 2f * shown);
        var camera = GetComponent<Camera>();
        if (camera != null) camera.orthographicSize = FaceSize + (HairSize - FaceSize) * k;
        var p = Node.LocalPosition;
        Node.LocalPosition = new Vector3(p.X, HairLift * k, p.Z);
    }
}
