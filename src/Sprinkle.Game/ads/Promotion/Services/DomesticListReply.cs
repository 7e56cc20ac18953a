namespace Sprinkle.Game;

/// <summary>A list reply of the domestic service: "status" ("success" is good) and "data" with "num" and "apps".</summary>
public sealed class DomesticListReply
{
    private readonly JsonData _json;

    private DomesticListReply(JsonData json) => _json = json;

    public bool IsSuccess => _json["status"].AsText() == "success";

    /// <summary>Parses the body; an empty or broken body is logged as "获取数据Error " and gives false.</summary>
    public static bool TryRead(string body, out DomesticListReply reply)
    {
        var json = JsonData.Parse(body);
        reply = new DomesticListReply(json);
        if (json.IsObject) return true;
        Log.Warning("获取数据Error " + (json.Error.Length > 0 ? json.Error : "not a JSON object"));
        return false;
    }

    /// <summary>"data" -> "apps", once "num" has been read as an integer; a reply without it is unreadable.</summary>
    public bool TryReadApps(out List<JsonData> apps, bool needNum = true)
    {
        apps = new();
        var data = _json["data"];
        if (needNum && !(data["num"].TryGetNumber(out var num) && num == Math.Floor(num)))
        {
            Log.Warning("获取数据Error data.num is not an integer");
            return false;
        }
        var list = data["apps"];
        if (!list.IsArray)
        {
            Log.Warning("获取数据Error data.apps is not a list");
            return false;
        }
        apps.AddRange(list.Items.Where(a => a.IsObject));
        return true;
    }
}
