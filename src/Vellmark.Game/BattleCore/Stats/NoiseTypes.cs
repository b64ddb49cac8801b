/*
 * Sorts action sounds; IsNoisy treats all of these but Quiet as noisy.
 */
namespace Vellmark.BattleCore;

public enum NoiseTypes { Generic, Loud, Quiet, Gunshot }
