using System.Text.Json.Serialization;

namespace Ricochet.Content.Plans;

/// <summary>
/// The JSON the solutions file writes, made at compile time: a trimmed release has no
/// reflection-based serialiser to fall back on.
/// </summary>
[JsonSerializable(typeof(string))]
internal sealed partial class SolutionsJsonContext : JsonSerializerContext;
