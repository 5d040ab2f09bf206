namespace BeautyDuel.Platform.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stands still while the time scale is 0.</summary>
    Normal,

    /// <summary>Real time: pop-ups shown over a paused game keep moving.</summary>
    UnscaledTime,
}
