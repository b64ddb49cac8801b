/*
 * Holds one fixed record per language and copies it into a DateTimeFormatInfo through ApplyTo,
 * which LanguageCultures.CultureOf calls on a fresh clone of the invariant culture. The name lists
 * are single strings cut at each space, so a name cannot contain one, and their order is what ties
 * a name to its month or day: January first, Sunday first. A month list needs twelve names and a
 * day list seven, since the format's setters throw on another length.
 */
using System.Globalization;

namespace Vellmark.Persistence;

/// <summary>How a language writes dates and times: its patterns and its month and day names, lists split by spaces.</summary>
/// <remarks>
/// The game carries these itself, since it runs without the system's culture data. <see cref="MonthsOf"/> is the form of a
/// month after a day ("30 декабря"), for the languages that decline it.
/// </remarks>
public sealed record LanguageDates(
    string ShortDate, string LongTime, string ShortTime, string MonthDay, string LongDate, string Am, string Pm,
    string Months, string ShortMonths, string Days, string ShortDays, string? MonthsOf = null)
{
    /// <summary>
    /// The afternoon time 15:05 gives "3:05 PM", and 30 December 2024 gives "12/30/2024". The slash
    /// and colon stand for the format's own separators, which ApplyTo leaves as the clone has them.
    /// </summary>
    public static readonly LanguageDates English = new("M/d/yyyy", "h:mm:ss tt", "h:mm tt", "MMMM d", "dddd, MMMM d, yyyy", "AM", "PM",
        "January February March April May June July August September October November December",
        "Jan Feb Mar Apr May Jun Jul Aug Sep Oct Nov Dec",
        "Sunday Monday Tuesday Wednesday Thursday Friday Saturday",
        "Sun Mon Tue Wed Thu Fri Sat");

    /// <summary>
    /// The quotes make 'de' literal text; without them its d would be read as the day number. The
    /// designators may hold a space because they are not split.
    /// </summary>
    public static readonly LanguageDates Spanish = new("dd/MM/yyyy", "H:mm:ss", "H:mm", "d 'de' MMMM", "dddd, d 'de' MMMM 'de' yyyy",
        "a. m.", "p. m.",
        "enero febrero marzo abril mayo junio julio agosto septiembre octubre noviembre diciembre",
        "ene feb mar abr may jun jul ago sept oct nov dic",
        "domingo lunes martes miércoles jueves viernes sábado",
        "dom lun mar mié jue vie sáb");

    /// <summary>
    /// HH pads the hour, so five past nine is "09:05", where the single H of Spanish gives "9:05".
    /// </summary>
    public static readonly LanguageDates French = new("dd/MM/yyyy", "HH:mm:ss", "HH:mm", "d MMMM", "dddd d MMMM yyyy", "AM", "PM",
        "janvier février mars avril mai juin juillet août septembre octobre novembre décembre",
        "janv. févr. mars avr. mai juin juil. août sept. oct. nov. déc.",
        "dimanche lundi mardi mercredi jeudi vendredi samedi",
        "dim. lun. mar. mer. jeu. ven. sam.");

    /// <summary>
    /// The point after d is plain text and makes the ordinal: "30. Dezember".
    /// </summary>
    public static readonly LanguageDates German = new("dd.MM.yyyy", "HH:mm:ss", "HH:mm", "d. MMMM", "dddd, d. MMMM yyyy", "AM", "PM",
        "Januar Februar März April Mai Juni Juli August September Oktober November Dezember",
        "Jan. Feb. März Apr. Mai Juni Juli Aug. Sept. Okt. Nov. Dez.",
        "Sonntag Montag Dienstag Mittwoch Donnerstag Freitag Samstag",
        "So. Mo. Di. Mi. Do. Fr. Sa.");

    public static readonly LanguageDates Italian = new("dd/MM/yyyy", "HH:mm:ss", "HH:mm", "d MMMM", "dddd d MMMM yyyy", "AM", "PM",
        "gennaio febbraio marzo aprile maggio giugno luglio agosto settembre ottobre novembre dicembre",
        "gen feb mar apr mag giu lug ago set ott nov dic",
        "domenica lunedì martedì mercoledì giovedì venerdì sabato",
        "dom lun mar mer gio ven sab");

    /// <summary>
    /// Hyphens within the day names are harmless to the split, which cuts at spaces only.
    /// </summary>
    public static readonly LanguageDates Portuguese = new("dd/MM/yyyy", "HH:mm:ss", "HH:mm", "d 'de' MMMM",
        "dddd, d 'de' MMMM 'de' yyyy", "AM", "PM",
        "janeiro fevereiro março abril maio junho julho agosto setembro outubro novembro dezembro",
        "jan. fev. mar. abr. mai. jun. jul. ago. set. out. nov. dez.",
        "domingo segunda-feira terça-feira quarta-feira quinta-feira sexta-feira sábado",
        "dom. seg. ter. qua. qui. sex. sáb.");

    /// <summary>
    /// The last list is MonthsOf: a month standing alone is "grudzień", but after a day number it
    /// is "30 grudnia".
    /// </summary>
    public static readonly LanguageDates Polish = new("dd.MM.yyyy", "HH:mm:ss", "HH:mm", "d MMMM", "dddd, d MMMM yyyy", "AM", "PM",
        "styczeń luty marzec kwiecień maj czerwiec lipiec sierpień wrzesień październik listopad grudzień",
        "sty lut mar kwi maj cze lip sie wrz paź lis gru",
        "niedziela poniedziałek wtorek środa czwartek piątek sobota",
        "niedz. pon. wt. śr. czw. pt. sob.",
        "stycznia lutego marca kwietnia maja czerwca lipca sierpnia września października listopada grudnia");

    /// <summary>
    /// With the declined months, the long date of 30 December 2024 is "понедельник, 30 декабря 2024
    /// г.", while MMMM without a day gives "декабрь".
    /// </summary>
    public static readonly LanguageDates Russian = new("dd.MM.yyyy", "H:mm:ss", "H:mm", "d MMMM", "dddd, d MMMM yyyy 'г.'", "AM", "PM",
        "январь февраль март апрель май июнь июль август сентябрь октябрь ноябрь декабрь",
        "янв. февр. март апр. май июнь июль авг. сент. окт. нояб. дек.",
        "воскресенье понедельник вторник среда четверг пятница суббота",
        "вс пн вт ср чт пт сб",
        "января февраля марта апреля мая июня июля августа сентября октября ноября декабря");

    /// <summary>
    /// The characters for year, month and day are not format letters, so they need no quotes. These
    /// patterns take the month as a number, and the month names serve only formats with MMM or
    /// MMMM.
    /// </summary>
    public static readonly LanguageDates Chinese = new("yyyy/M/d", "H:mm:ss", "H:mm", "M月d日", "yyyy年M月d日 dddd", "上午", "下午",
        "一月 二月 三月 四月 五月 六月 七月 八月 九月 十月 十一月 十二月",
        "1月 2月 3月 4月 5月 6月 7月 8月 9月 10月 11月 12月",
        "星期日 星期一 星期二 星期三 星期四 星期五 星期六",
        "周日 周一 周二 周三 周四 周五 周六");

    /// <summary>
    /// MM and dd pad here, so 5 January 2024 is "2024/01/05", where the Chinese pattern gives
    /// "2024/1/5".
    /// </summary>
    public static readonly LanguageDates Japanese = new("yyyy/MM/dd", "H:mm:ss", "H:mm", "M月d日", "yyyy年M月d日 dddd", "午前", "午後",
        "1月 2月 3月 4月 5月 6月 7月 8月 9月 10月 11月 12月",
        "1月 2月 3月 4月 5月 6月 7月 8月 9月 10月 11月 12月",
        "日曜日 月曜日 火曜日 水曜日 木曜日 金曜日 土曜日",
        "日 月 火 水 木 金 土");

    /// <summary>
    /// The designator goes before the hour: 15:05 is "오후 3:05". MMMM already brings its own 월, so
    /// the month-day pattern adds only 일 and gives "12월 30일".
    /// </summary>
    public static readonly LanguageDates Korean = new("yyyy-MM-dd", "tt h:mm:ss", "tt h:mm", "MMMM d일", "yyyy년 M월 d일 dddd", "오전", "오후",
        "1월 2월 3월 4월 5월 6월 7월 8월 9월 10월 11월 12월",
        "1월 2월 3월 4월 5월 6월 7월 8월 9월 10월 11월 12월",
        "일요일 월요일 화요일 수요일 목요일 금요일 토요일",
        "일 월 화 수 목 금 토");

    /// <summary>Writes these into a culture's date format, which must be one of its own and writable.</summary>
    public void ApplyTo(DateTimeFormatInfo format)
    {
        // The setters throw on a read-only format, so InvariantCulture's own cannot be passed in.
        format.MonthNames = Months13(Months);
        format.AbbreviatedMonthNames = Months13(ShortMonths);
        // .NET takes the genitive names when a pattern also holds the day number, as "d MMMM"
        // does. They must be set even for languages without MonthsOf, or such dates would keep the
        // invariant culture's English months.
        format.MonthGenitiveNames = Months13(MonthsOf ?? Months);
        format.AbbreviatedMonthGenitiveNames = Months13(ShortMonths);
        // The index in this array is the DayOfWeek value, where Sunday is 0; a list that began
        // with Monday would name each day wrongly.
        format.DayNames = Days.Split(' ');
        format.AbbreviatedDayNames = ShortDays.Split(' ');
        format.ShortestDayNames = ShortDays.Split(' ');
        (format.AMDesignator, format.PMDesignator) = (Am, Pm);
        (format.ShortDatePattern, format.LongDatePattern, format.MonthDayPattern) = (ShortDate, LongDate, MonthDay);
        (format.ShortTimePattern, format.LongTimePattern) = (ShortTime, LongTime);
        // This is the pattern behind the "F" format; in English it gives "Monday, December 30,
        // 2024 3:05:09 PM".
        format.FullDateTimePattern = LongDate + " " + LongTime;
    }

    // The calendar's format takes a thirteenth, empty month.
    static string[] Months13(string names) => [.. names.Split(' '), ""];
}
