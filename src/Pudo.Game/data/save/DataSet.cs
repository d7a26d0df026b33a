using System.Text.Json.Serialization;

namespace Pudo.Game.Data;

/// <summary>One tagged entry of a storage file; <see cref="data"/> is the JSON of its value wrapped as {"target":[value]}.</summary>
public sealed class DataSet
{
    [JsonPropertyName("tag")] public string tag { get; set; } = "";
    [JsonPropertyName("data")] public string data { get; set; } = "";
}
