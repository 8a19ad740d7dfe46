using System.Text.Json.Serialization;
using Hueknot.Paint.Progress;

namespace Hueknot.Data.Saves;

/// <summary>The paint record of one picture. The field names are the keys of its file.</summary>
public class PictureSaveData
{
    public string appVersion = "";
    public int dataVersion;
    public string picNameID = "";
    [JsonConverter(typeof(TimestampConverter))]
    public string timestamp = "";
    public RecordInfo record = new();

    /// <summary>A file may say null where a record never does.</summary>
    internal void ReplaceNulls()
    {
        timestamp ??= "";
        (record ??= new RecordInfo()).steps?.RemoveAll(step => step is null);
    }
}
