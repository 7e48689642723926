using Capsules.Framework.Core;
using Capsules.Framework.Utils;

namespace Capsules.Framework.Analytics;

public sealed class QTDConfig
{
    public QConfigFile Config { get; set; } = new();

    /// <summary>The configuration in <paramref name="json"/>, or an empty one when it is not a JSON object.</summary>
    public static QConfigFile Load(string json)
    {
        var log = FrameworkHost.Current.Log;
        if (json.Contains('{') && json.Contains('}'))
        {
            try
            {
                var config = FrameworkUtils.JsonDeserialize<QConfigFile>(json) ?? new QConfigFile();
                log.Info("Load QConfigFile... ok");
                return config;
            }
            catch (Exception e)
            {
                // A broken file must not stop the start-up that reads it, nor be reported as read.
                log.Warning(e.Message);
            }
        }
        log.Warning("Load QConfigFile... failed");
        return new QConfigFile();
    }

    public void ReadConfig(string json) => Config = Load(json);
}
