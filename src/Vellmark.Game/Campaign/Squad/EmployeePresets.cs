namespace Vellmark.Campaign;

/// <summary>When a cop enters the game.</summary>
public enum EmployeePresets { None, Tutorial, Initial, Replacement, AfterEstate, AfterMall, AfterMines }
