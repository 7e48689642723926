/*
 * Gives static, typed access to one XPrefsStoreSaveModel per host. The getters, setters, deletes
 * and Save reach it through Model, which runs PreCheckSaveData first, so calling Init beforehand
 * is optional. That first use also creates XPrefsStoreAppListener, which calls Save on quit and on
 * losing focus while paused.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Framework.Store;

/// <summary>
/// The framework's typed store, one per host, loaded on first use from "xplayerprefs.sav" in the data
/// directory (or its backup in the settings), saved on request, on quit and when the app goes to the background.
/// </summary>
public static class XPrefsStore
{
    public const string SaveFileName = "xplayerprefs.sav";

    sealed class State
    {
        /// <summary>
        /// Says that loading has finished, not that data was found: a first run with neither file
        /// nor backup also sets it, over an empty store.
        /// </summary>
        public bool isLoaded;
        /// <summary>
        /// Null until PreCheckSaveData has run, so read it through Model.
        /// </summary>
        public XPrefsStoreSaveModel? saveModel;
        public Action? onSaved;
    }

    static State StateOf(Host host) => host.Statics.GetOrCreate(static () => new State());

    static XPrefsStoreSaveModel Model
    {
        get
        {
            PreCheckSaveData();
            return StateOf(FrameworkHost.Current).saveModel!;
        }
    }

    public static void Init() => PreCheckSaveData();

    public static string GetSaveDirectory() => Path.GetFullPath(FrameworkHost.Current.Platform.DataDirectory);

    public static string GetSavePath() => Path.Combine(GetSaveDirectory(), SaveFileName);

    public static void SetInt(string key, int value) => TrySetInt(key, value);
    public static void SetFloat(string key, float value) => TrySetFloat(key, value);
    public static void SetBool(string key, bool value) => TrySetBool(key, value);
    public static void SetString(string key, string value) => TrySetString(key, value);
    public static void SetVector2(string key, Vector2 value) => TrySetVector2(key, value);
    public static void SetVector3(string key, Vector3 value) => TrySetVector3(key, value);

    /// <summary>
    /// The TrySet methods return true whenever the model's setter returns; an exception from it
    /// reaches the caller.
    /// </summary>
    public static bool TrySetInt(string key, int value) { Model.SetInt(key, value); return true; }
    public static bool TrySetFloat(string key, float value) { Model.SetFloat(key, value); return true; }
    public static bool TrySetBool(string key, bool value) { Model.SetBool(key, value); return true; }
    public static bool TrySetString(string key, string value) { Model.SetString(key, value); return true; }
    public static bool TrySetVector2(string key, Vector2 value) { Model.SetVector2(key, value); return true; }
    public static bool TrySetVector3(string key, Vector3 value) { Model.SetVector3(key, value); return true; }

    public static int GetInt(string key, int defaultValue = 0) => Model.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Model.GetFloat(key, defaultValue);
    public static bool GetBool(string key, bool defaultValue = false) => Model.GetBool(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Model.GetString(key, defaultValue);
    public static Vector2 GetVector2(string key) => Model.GetVector2(key, Vector2.Zero);
    public static Vector2 GetVector2(string key, Vector2 defaultValue) => Model.GetVector2(key, defaultValue);
    public static Vector3 GetVector3(string key) => Model.GetVector3(key, Vector3.Zero);
    public static Vector3 GetVector3(string key, Vector3 defaultValue) => Model.GetVector3(key, defaultValue);

    public static bool HasKey(string key) => Model.HasKey(key);

    public static void DeleteKey(string key) => Model.RemoveKey(key);

    public static void DeleteAll()
    {
        // Saved at once, so the deletion does not wait for quit or background.
        Model.DeleteAll();
        Save();
    }

    /// <summary>Writes the store when it changed; logs "XPlayerPref Data saved." when done.</summary>
    public static void Save()
    {
        var host = FrameworkHost.Current;
        var model = Model;
        var state = StateOf(host);
        // Built once per host and reused; it captures the host so that the message goes to that
        // host's log.
        state.onSaved ??= () => host.Log.Info("XPlayerPref Data saved.");
        // With nothing changed the model returns without calling onSaved. If it is marked changed
        // but the payload's checksum equals the last one, nothing is written, yet onSaved still
        // runs.
        model.Save(GetSaveDirectory(), SaveFileName, state.onSaved);
    }

    static void PreCheckSaveData()
    {
        var host = FrameworkHost.Current;
        var state = StateOf(host);
        // The flag is set last, so a load that throws leaves it false and the next access tries
        // again with a new model.
        if (state.isLoaded) return;
        // The listener's Start calls Init and so comes back here; once the load is done it stops
        // at the flag.
        _ = XPrefsStoreAppListener.Instance;
        var model = new XPrefsStoreSaveModel(host.Settings, host.Log);
        model.LoadFromData(GetSaveDirectory(), SaveFileName);
        // Published only after LoadFromData returns, so a model whose load threw is not handed
        // out.
        state.saveModel = model;
        state.isLoaded = true;
    }
}
