using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Kerf.Testing.Stress;

/// <summary>
/// Writes any value as JSON by reflection, as the tests may. The game's own processes have reflection for JSON turned off, and so
/// do the tests, so that a record that the game forgot to list fails in a test.
/// </summary>
static class ReflectedJson
{
    public static readonly JsonSerializerOptions Options = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
}
