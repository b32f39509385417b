using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting;

/// <summary>What lies on a casting screen at one moment.</summary>
/// <param name="Pieces">By slot; null where a slot is empty.</param>
public sealed record Reading(CastingMode Mode, string Question, IReadOnlyList<Piece?> Pieces, CastingCircleCode Circle = default);
