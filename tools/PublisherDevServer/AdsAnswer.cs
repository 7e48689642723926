using System.Text.Json;

namespace PublisherDevServer;

/// <summary>The service's answer: the pacing texts and one entry per promoted game, as the publisher sends them.</summary>
public static class AdsAnswer
{
    public static string Json(string origin, ServerOptions options, int games)
    {
        var items = new List<Dictionary<string, string>>();
        for (int k = 0; k < games; k++)
            items.Add(new() { ["Link"] = $"{origin}/games/{k}", ["Image"] = $"{origin}/pictures/game{k}.png" });
        var answer = new Dictionary<string, object>
        {
            ["Items"] = items,
            ["Layout"] = "layout_normal",
            ["cfg_show_rate"] = options.Rate,
            ["inst_interval"] = options.Interval,
        };
        // The publisher's server ends its answers with a semicolon and a line break.
        return JsonSerializer.Serialize(answer) + ";\n";
    }
}
