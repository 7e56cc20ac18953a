using System.Text;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public partial class DressUpSystemCreate2
{
    public const string FinishSound = "变身音效";

    /// <summary>Ends the visit once: sound, lists closed, outfit saved, the scene told, touches blocked.</summary>
    public void Finish()
    {
        if (isFinished) return;
        isFinished = true;
        MyPlaySound.Play(FinishSound);
        PlayEnd();
        if (class1ShowBtnView.IsAlive()) class1ShowBtnView!.Hide(true);
        finishBtn?.Object.GetComponent<ViewItemDisplay>()?.Hide(true);
        finMsg?.SendMessage();
        Object.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
    }

    public void PlayEnd()
    {
        if (Class1View.IsAlive() && Class1View!.isShowing) Class1View.Hide();
        HideClass2();
        if (class1ShowBtnView.IsAlive() && class1ShowBtnView!.isShowing) class1ShowBtnView.Hide();
        SaveData();
    }

    /// <summary>The worn items as "{type|item}&amp;" pieces in model order.</summary>
    public string BuildSaveText()
    {
        var text = new StringBuilder();
        foreach (var entry in entityDataList)
        {
            if (!entry.IsAlive()) continue;
            if (saveTypes.Count > 0 && !saveTypes.Contains(entry!.typeName)) continue;
            if (entry!.Object.GetComponent<DressUpEntityCtrl>() is not { } ctrl || !ctrl.IsShowing()) continue;
            if (!entry.HasSavableNames) continue;
            text.Append(entry.ToJsonData()).Append('&');
        }
        return text.ToString();
    }

    /// <summary>Stores the outfit and writes it to disk at once, so closing the game right after finishing keeps it.</summary>
    public void SaveData()
    {
        Prefs.SetString(DataKey, BuildSaveText());
        Prefs.Save();
    }

    public void LoadData()
    {
        var pieces = Prefs.GetString(LoadDataKey).Split('&', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length == 0)
        {
            Log.Info("没有服装存档,使用默认服装");
            return;
        }
        foreach (var piece in pieces)
        {
            if (!DressUpDataItem.TryParse(piece, out var type, out var item)) continue;
            if (type.Length == 0 || item.Length == 0) continue;
            if (loadTypes.Count > 0 && !loadTypes.Contains(type)) continue;
            ShowItemImmediate(type, item);
        }
    }

    public void ShowItemImmediate(DressUpDataItem item) => ShowItemImmediate(item.typeName, item.itemName);

    /// <summary>Wears one saved item as it stands (no brush, no praise) and applies the exclusions for its type.
    /// A name the model no longer has (renamed in an update) leaves the category as the scene gives it.</summary>
    public void ShowItemImmediate(string typeName, string itemName)
    {
        try
        {
            var known = false;
            foreach (var entry in entityDataList)
                if (entry.IsAlive() && entry!.typeName == typeName && entry.itemName == itemName) known = true;
            if (!known)
            {
                Log.Warning($"Saved dress-up item {typeName}|{itemName} is not on this model; keeping the default");
                return;
            }
            foreach (var entry in entityDataList)
                if (entry.IsAlive() && entry!.typeName == typeName) entry.Object.SetActive(entry.itemName == itemName);
            MutuallyExclusiveCheck(typeName);
        }
        catch (Exception e)
        {
            Log.Error($"Saved dress-up item {typeName}|{itemName} not applied: {e.Message}");
        }
    }
}
