namespace Kerf.Engine.Outside;

/// <summary>A small store of texts, integers and floats by key. A write is on the disk when it returns, or it throws.</summary>
public interface IPreferences
{
    /// <summary>A string, an int or a float; null when the key is absent. Setting null deletes the key.</summary>
    object? this[string key] { get; set; }

    bool Has(string key) => this[key] is not null;

    string GetString(string key, string absent = "") => this[key] as string ?? absent;

    int GetInt(string key, int absent = 0) => this[key] as int? ?? absent;

    float GetFloat(string key, float absent = 0) => this[key] as float? ?? absent;

    void SetString(string key, string value) => this[key] = value;

    void SetInt(string key, int value) => this[key] = value;

    void SetFloat(string key, float value) => this[key] = value;

    void Delete(string key) => this[key] = null;
}
