namespace Vellmark.Missions;

/// <summary>Which goal of a mission an objective is. A contract's number is that of its <c>Contracts</c> slot.</summary>
public enum ObjectiveTypes { Contract1 = 1, Contract2, Contract3, Contract4, Contract5, Main1, Main2, Optional, Extra }
