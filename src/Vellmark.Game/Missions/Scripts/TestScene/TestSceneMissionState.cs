/*
 * Adds nothing to the base state; it gives TestSceneMission its type argument.
 */
namespace Vellmark.Missions;

public sealed class TestSceneMissionState : BaseTacticsMissionState;
