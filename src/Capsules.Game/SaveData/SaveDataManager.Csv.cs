using System.Text;

namespace Capsules.Game.SaveData;

// Export and import of the whole map as "key,value" lines.
public sealed partial class SaveDataManager
{
    public string GetAllCsvData()
    {
        var text = new StringBuilder();
        foreach (var (key, value) in saveDatas)
            text.Append(key).Append(',').Append(value).Append('\n');
        return text.ToString();
    }

    /// <summary>Loads lines into the map only; the platform sees a value when its key is next set.</summary>
    public void SetAllCsvData(string data)
    {
        foreach (var line in data.Split('\n'))
        {
            var fields = line.Split(',');
            if (fields.Length != 2 || fields[0].Length == 0 || fields[1].Length == 0) continue;
            saveDatas[fields[0]] = fields[1];
        }
    }
}
