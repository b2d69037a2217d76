using System.Globalization;
using Engine;
using MyGameKit;

namespace MyEscGameKit;

/// <summary>
/// The flag store: one dictionary of bool, int and text values under a closed set of keys. Every successful change is
/// written through to the slot. Misuse is logged (fixed messages) and execution goes on.
/// </summary>
public sealed class EG_FlagManager
{
    public Dictionary<string, object> flagList = new();
    public bool done_init;

    public void Init(bool withSave)
    {
        if (done_init)
        {
            MyLog.Error("FlagManagerは初期化済みです", "the flag store is already initialised");
            return;
        }
        done_init = true;
        var main = EG_Main.Get;
        if (withSave) flagList = main.Save.GetFlags();
        else
        {
            flagList = main.Defaults.Get_Init_Flags();
            main.Save.SaveFlags(flagList);
        }
    }

    public bool GetFlag(string key) => GetFlag<bool>(key);

    /// <summary>
    /// The flag converted to T (bool, int or text). An absent key or another T is logged and reads as false, 0 or the
    /// empty text; a text that is not a decimal integer reads as 0.
    /// </summary>
    public T GetFlag<T>(string key)
    {
        bool known = typeof(T) == typeof(int) || typeof(T) == typeof(bool) || typeof(T) == typeof(string);
        if (!known) MyLog.Error("フラグキー : " + key + " を無効な型で取得しようとしています", $"the flag \"{key}\" is read as {typeof(T).Name}, which is no kind of flag");
        if (!flagList.TryGetValue(key, out var stored))
        {
            MyLog.Error("フラグキー : " + key + " は存在しません", $"there is no flag \"{key}\"");
            stored = null;
        }
        if (typeof(T) == typeof(bool)) { bool b = ToBool(stored); return (T)(object)b; }
        if (typeof(T) == typeof(int)) { int i = ToInt(stored); return (T)(object)i; }
        if (typeof(T) == typeof(string)) return (T)(object)ToText(stored);
        return default!;
    }

    /// <summary>Stores value under an existing key and saves all flags. The value comes first.</summary>
    public void SetFlag<T>(T value, string key)
    {
        if (value is not (bool or int or string))
        {
            MyLog.Error("フラグキー : " + key + " に無効な値 : " + TextForm(value) + " をセットしようとしています",
                $"the flag \"{key}\" is set to \"{TextForm(value)}\", which is no bool, whole number or text");
            return;
        }
        if (!flagList.ContainsKey(key))
        {
            MyLog.Error("フラグキー : " + key + " は存在しません", $"there is no flag \"{key}\"");
            return;
        }
        flagList[key] = value;
        EG_Main.Get.Save.SaveFlags(flagList);
    }

    public bool HasFlag(string key) => flagList.ContainsKey(key);

    static bool ToBool(object? v) => v switch
    {
        bool b => b,
        int i => i != 0,
        string s => s.Length > 0,
        _ => false,
    };

    static int ToInt(object? v) => v switch
    {
        bool b => b ? 1 : 0,
        int i => i,
        string s => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : 0,
        _ => 0,
    };

    static string ToText(object? v) => v switch
    {
        bool b => b ? "True" : "False",
        int i => i.ToString(CultureInfo.InvariantCulture),
        string s => s,
        _ => "",
    };

    static string TextForm<T>(T value) => value switch
    {
        null => "",
        bool b => b ? "True" : "False",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
