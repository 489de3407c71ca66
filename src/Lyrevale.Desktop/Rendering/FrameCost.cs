namespace Lyrevale.Desktop.Rendering;

/// <summary>What one submitted frame asked of the GPU.</summary>
/// <param name="Batches">Sprite batches begun (each clip starts one); each ends in one draw call or more.</param>
/// <param name="TextureSwitches">Changes of texture between consecutive quads, each a further draw call.</param>
/// <param name="PixelsCovered">Pixels covered by all quads before clipping, overdraw counted each time.</param>
/// <param name="Calls">Quads and clips written down.</param>
internal readonly record struct FrameCost(int Batches, int TextureSwitches, long PixelsCovered, int Calls);
