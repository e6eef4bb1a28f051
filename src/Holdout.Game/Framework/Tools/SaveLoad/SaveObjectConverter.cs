using System.Text.Json;
using System.Text.Json.Serialization;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// Writes and reads values declared as <c>object</c>. A value of a registered kind is written as
/// <c>{"$kind": kind, "$value": ...}</c> and read back as its type; anything else is written as
/// it is and read back as a <see cref="JsonElement"/>, as is a kind the table does not know.
/// </summary>
internal sealed class SaveObjectConverter : JsonConverter<object>
{
    public const string KindProperty = "$kind";
    public const string ValueProperty = "$value";

    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(object);

    public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Object
            && root.TryGetProperty(KindProperty, out var kind) && kind.ValueKind == JsonValueKind.String
            && SaveObjectKinds.TryGetType(kind.GetString()!, out var type))
        {
            if (!root.TryGetProperty(ValueProperty, out var value))
                throw new JsonException($"A '{kind.GetString()}' value has no {ValueProperty}");
            return value.Deserialize(type, options);
        }
        return root.Clone();
    }

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        var type = value.GetType();
        if (type == typeof(object))
        {
            writer.WriteStartObject();
            writer.WriteEndObject();
            return;
        }
        if (SaveObjectKinds.TryGetKind(type, out var kind))
        {
            writer.WriteStartObject();
            writer.WriteString(KindProperty, kind);
            writer.WritePropertyName(ValueProperty);
            JsonSerializer.Serialize(writer, value, type, options);
            writer.WriteEndObject();
            return;
        }
        JsonSerializer.Serialize(writer, value, type, options);
    }
}
