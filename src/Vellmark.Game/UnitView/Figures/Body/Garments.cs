/*
 * Bit flags for details of dress, so that one outfit can combine several.
 */
namespace Vellmark.UnitView;

[Flags]
enum Garments
{
    None = 0, Uniform = 1, OpenJacket = 2, Coat = 4, Hood = 8, BareArms = 16, Tie = 32, Bandolier = 64, FurCollar = 128, Skirt = 256,
}
