/*
 * Reward kinds for contracts; None applies when no reward is read.
 */
namespace Vellmark.Campaign;

public enum MissionRewards { None, Reward1, Reward2, Reward3, Reward4, Reward5, Reward6, Reward7, Reward8 }
