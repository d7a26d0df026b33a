using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pudo.Game.Data;

/// <summary>
/// Reads a worksheet's JSON array into records. Members are matched to the record's public
/// fields by exact name; members the record lacks are ignored and fields with no member keep
/// their declared defaults. Enumerations may be given by number or by member name, and numbers
/// may be quoted, as spreadsheet exports sometimes write them.
/// </summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The holder the array is read into: one member, "array".</summary>
    private sealed class Holder<T>
    {
        public T[]? array = null;
    }

    /// <summary>
    /// The records of a JSON array text. Raises <see cref="JsonException"/> when the text is not
    /// an array of objects of the record's shape (a missing array and empty rows included).
    /// </summary>
    public static T[] GetJsonArray<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var holder = JsonSerializer.Deserialize<Holder<T>>("{ \"array\": " + json + "}", options)
                     ?? throw new JsonException("The worksheet text is empty.");
        var array = holder.array ?? throw new JsonException("The worksheet text is not a JSON array.");
        for (int i = 0; i < array.Length; i++)
            if (array[i] is null) throw new JsonException("Row " + i + " of the worksheet is empty (null).");
        return array;
    }

    /// <summary>The same for a record type known only at run time (tools and the data check).</summary>
    public static Array GetJsonArray(string json, Type recordType)
    {
        var m = typeof(JsonHelper).GetMethod(nameof(GetJsonArray), 1, new[] { typeof(string) })!.MakeGenericMethod(recordType);
        try { return (Array)m.Invoke(null, new object[] { json })!; }
        catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }
    }
}
