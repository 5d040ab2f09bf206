namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKTools
{
    /// <summary>One keyed event: seconds since it last fired, its period, whether it fires once, what it does.</summary>
    public struct ZRKEventPool
    {
        public float time;
        public float intervalTime;
        public bool isOnce;
        public Action action;
    }
}
