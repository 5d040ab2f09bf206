namespace BeautyDuel.App;

/// <summary>Who the app is to the system and the stores; the engine and game are told at start.</summary>
public static class AppIdentity
{
    public const string PackageId = "com.kovrat.beautyduel";
}
