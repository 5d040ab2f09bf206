/*
 * Makes the embedded ad records loadable through the engine's resources. Register goes through the
 * channels and hands each file's text to RegisterChannel, which parses it at once and registers
 * one loader per record; the loader calls Read, which builds the channel's record type when asked.
 * So a file that can't be parsed costs the whole channel, while a bad record costs only itself and
 * is noticed only when loaded.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// Registers each channel's ad records ("Ad/Init/CHANNEL.json", embedded: an array of records
/// named by "name") as resources "Ad/Init/CHANNEL/NN_name", in file order. A record is built when
/// it is first loaded; one that can't be read is logged and left out, the others stay.
/// </summary>
public static class AdConfigContent
{
    /// <summary>
    /// AdData keeps its values in public fields, which the serializer skips unless told to include
    /// them; the converter lets enum values be written by name.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static void Register(Engine engine)
    {
        foreach (var channel in Enum.GetValues<ZRKType.Channel>())
        {
            if (channel == ZRKType.Channel.NONE) continue;
            var json = EmbeddedContent.ReadText($"Ad/Init/{channel}.json");
            if (json != null) RegisterChannel(engine, channel, json);
        }
    }

    /// <summary>Registers one channel's records from their JSON text.</summary>
    public static void RegisterChannel(Engine engine, ZRKType.Channel channel, string json)
    {
        JsonElement[] records;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new JsonException("not a list of records");
            // Cloned because the loaders read the elements after doc has been disposed.
            records = doc.RootElement.EnumerateArray().Select(e => e.Clone()).ToArray();
        }
        catch (JsonException ex)
        {
            Log.Error($"Ad records of {channel} unreadable ({ex.Message}); none loaded");
            return;
        }
        for (int i = 0; i < records.Length; i++)
        {
            var element = records[i];
            string name = element.ValueKind == JsonValueKind.Object && element.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String
                ? n.GetString()! : "record";
            // The index keeps equal names apart and sorts in file order up to 100 records: the
            // third, named "x", becomes "02_x".
            string path = $"Ad/Init/{channel}/{i:00}_{name}";
            engine.Resources.Register(path, () => Read(channel, element, path));
        }
    }

    private static AdData? Read(ZRKType.Channel channel, JsonElement element, string path)
    {
        try
        {
            if (element.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            var record = (AdData?)element.Deserialize(RecordType(channel), Options) ?? throw new JsonException("empty");
            // Absent, not merely empty: the director tells the two apart.
            if (!element.TryGetProperty("adId", out var id) || id.ValueKind == JsonValueKind.Null) record.adId = null;
            // Comes after deserialising, since OnLoaded replaces a param that is still 0 with a
            // generated number.
            record.OnLoaded();
            return record;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or NotSupportedException)
        {
            Log.Error($"Ad record {path} unreadable ({ex.Message}); left out");
            return null;
        }
    }

    /// <summary>
    /// A plain AdData keeps the channel written in its JSON, as OnLoaded overrides it only for
    /// types whose OwnChannel is not NONE.
    /// </summary>
    private static Type RecordType(ZRKType.Channel channel) => channel switch
    {
        ZRKType.Channel.OPPO => typeof(OPPOData),
        ZRKType.Channel.VIVO => typeof(VIVOData),
        ZRKType.Channel.XIAOMI => typeof(XMData),
        ZRKType.Channel.HUAWEI => typeof(HWData),
        ZRKType.Channel.TOPON => typeof(TOPONData),
        ZRKType.Channel.P_233 => typeof(P_233Data),
        ZRKType.Channel.P_4399 => typeof(P_4399Data),
        _ => typeof(AdData),
    };
}
