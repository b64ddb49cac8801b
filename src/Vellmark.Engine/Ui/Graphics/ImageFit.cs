namespace Vellmark.Engine.Ui;

/// <summary>How a picture meets a rectangle of another shape: whole inside it, covering it with the excess cut off, or distorted.</summary>
public enum ImageFit { Contain, Cover, Stretch }
