namespace Vellmark.UnitView;

enum Headgear { None, PoliceCap, FlatCap, Beanie, WideBrim, Fedora, Balaclava, Mohawk, Bandana, Hood, Blindfold }
