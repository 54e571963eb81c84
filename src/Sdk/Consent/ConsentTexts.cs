/*
 * Holds one array of ten texts for each language, which OrvelleConsentSimpleLocalizer reads when
 * its label is enabled. It looks up the system language and takes the element at (int)Id, so
 * position alone ties a text to its meaning: index 3 is Allow and index 4 is Deny. An entry
 * inserted or swapped within a row would put the wrong words on a button without any error. A
 * missing language, or an index past a row's end, gives null, and the label keeps its own text. A
 * long text split with a plus is still one element; a comma there would shift the rest.
 */
using Orvelle.Localization;

namespace Orvelle;

/// <summary>The consent dialog's texts in the languages other than the template's English.</summary>
public static class ConsentTexts
{
    /// <summary>
    /// Opens the coloured stretch that marks words as a link. Rows use it at index 2, around the
    /// policy's name inside a sentence, and at indexes 6 and 9, around the whole text. It carries a
    /// colour and no address: the pages themselves are opened by OpenPolicy and OpenTerms in
    /// OrvelleConsentDialog, so changing this value alters only the look. As a constant it is ready
    /// before the static table below is built from it.
    /// </summary>
    private const string Link = "<color=#3284FF>";
    /// <summary>
    /// Must follow each use of Link. At index 2 most rows go on after the policy's name, and
    /// without this the colour would run on through the rest of the sentence.
    /// </summary>
    private const string End = "</color>";

    /// <summary>Each row is indexed by <see cref="OrvelleConsentSimpleLocalizer.MessageCode"/>.</summary>
    public static IReadOnlyDictionary<Language, string[]> Localizations { get; } = new Dictionary<Language, string[]>
    {
        [Language.Russian] =
        [
            "Использование данных",
            "Если Вы согласны получать персонализированную рекламу, то разрешите нашим партнерам получать данные о вашем устройстве.",
            $"Ознакомьтесь с {Link}политикой конфиденциальности{End}, чтобы узнать о том, какие данные мы собираем.",
            "Разрешить",
            "Запретить",
            "Нажмите, чтобы запретить",
            $"{Link}Политика конфиденциальности{End}",
            "Пожалуйста, ознакомьтесь и примите",
            "Принять",
            $"{Link}Условия использования{End}",
        ],
        [Language.French] =
        [
            "Le consentement avis",
            "Si vous voulez voir des annonces personnalisées dans ce jeu, s'il vous plaît permettre à nos partenaires "
                + "pour collecter des données sur votre appareil.",
            $"Consultez {Link}Politique de confidentialité{End} pour en savoir qui sont nos partenaires publicitaires "
                + "et les données qu'ils recueillent.",
            "Autoriser",
            "Nier",
            "Appuyez sur pour Deny",
            $"{Link}Politique de confidentialité{End}",
            "Veuillez lire et accepter",
            "J'accepte",
            $"{Link}Conditions d'utilisation{End}",
        ],
        [Language.Polish] =
        [
            "Zgoda Wskazówka",
            "Jeśli chcesz zobaczyć spersonalizowanych reklam w tej grze, proszę pozwolić naszym partnerom, aby "
                + "zbierać informacje o urządzeniu.",
            $"Sprawdź {Link}Polityka prywatności{End}, aby dowiedzieć się, kim są nasi partnerzy reklam i jakie dane zbierają.",
            "Dopuszczać",
            "Zaprzeczać",
            "Dotknij, aby Deny",
            $"{Link}Polityka prywatności{End}",
            "Przeczytaj i zaakceptuj",
            "Zaakceptować",
            $"{Link}Warunki usługi{End}",
        ],
        [Language.German] =
        [
            "Zustimmung und Datenschutz",
            "Wenn Sie in diesem Spiel personalisierte Werbung sehen möchten, treten Sie unsere Partner, um Daten zu "
                + "Ihrem Gerät ermöglichen.",
            $"Check out {Link}Datenschutzbestimmungen{End} erfahren, wer unsere Ad-Partner und die Daten, die sie sammeln.",
            "Ermöglichen",
            "Verweigern",
            "Tippen Sie auf Verweigern",
            $"{Link}Datenschutz-Bestimmungen{End}",
            "Bitte lesen und akzeptieren",
            "Akzeptieren",
            $"{Link}Nutzungsbedingungen{End}",
        ],
        [Language.Spanish] =
        [
            "Aviso de consentimiento",
            "Si desea ver anuncios personalizados en este juego, por favor permita a nuestros socios para recopilar "
                + "datos sobre su dispositivo.",
            $"Salida {Link}política de privacidad{End} aprender que nuestros socios de publicidad y que los datos que recogen.",
            "Permitir",
            "Negar",
            "Toque en Denegar",
            $"{Link}Política de privacidad{End}",
            "Por favor lea y acepte",
            "Aceptar",
            $"{Link}Términos de servicio{End}",
        ],
        [Language.Italian] =
        [
            "Consenso Avviso",
            "Se volete vedere annunci personalizzati in questo gioco, si prega di consentire ai nostri partner di "
                + "raccogliere circa i dati sul dispositivo.",
            $"Scopri {Link}informativa sulla privacy{End} per conoscere chi sono i nostri partner pubblicitari e quali "
                + "dati che raccolgono.",
            "Permettere",
            "Negare",
            "Toccare per Nega",
            $"{Link}Politica sulla riservatezza{End}",
            "Si prega di leggere e accettare",
            "Accettare",
            $"{Link}Termini di servizio{End}",
        ],
        [Language.Portuguese] =
        [
            "Consentimento Notice",
            "Se você quiser ver anúncios personalizados neste jogo, por favor, permitem aos nossos parceiros de dados "
                + "coletamos sobre o seu dispositivo.",
            $"Confira {Link}política de privacidade{End} para saber quem são nossos parceiros de anúncios e quais dados que coletam.",
            "Permitir",
            "Negar",
            "Toque para Negar",
            $"{Link}Política de Privacidade{End}",
            "Por favor, leia e aceite",
            "Aceitar",
            $"{Link}Termos de serviço{End}",
        ],
        [Language.Romanian] =
        [
            "Consimţământul Observații",
            "Dacă doriți să vedeți anunțuri personalizate în acest joc, vă rugăm să permită partenerilor noștri la "
                + "datele culese despre aparat.",
            $"Check out {Link}Politica de confidențialitate{End} pentru a afla care partenerii noștri de anunțuri și "
                + "datele pe care le colectează.",
            "Permite",
            "tăgădui",
            "Atingeți pentru Deny",
            $"{Link}Politica de Confidențialitate{End}",
            "Vă rugăm să citiți și să acceptați",
            "Accept",
            $"{Link}Termenii serviciului{End}",
        ],
        [Language.Hungarian] =
        [
            "Hozzájárulás közlemény",
            "Ha azt szeretnénk, személyre szabott hirdetéseket látni ebben a játékban, kérjük, hogy a partnereket, "
                + "hogy adatokat gyűjtsön a készülék.",
            $"Check out {Link}adatvédelmi politika{End} tanulni, akik a hirdetési partnerek és milyen adatokat gyűjtenek.",
            "Lehetővé teszi",
            "Tagadni",
            "Érintésre Deny",
            $"{Link}Adatvédelmi irányelvek{End}",
            "Kérjük, olvassa el és fogadja el",
            "Elfogad",
            $"{Link}Szolgáltatás feltételei{End}",
        ],
        [Language.Czech] =
        [
            "Souhlas Oznámení",
            "Pokud se chcete zobrazovat personalizované reklamy v této hře, prosím, aby naše partnery shromažďovat "
                + "údaje o vašem zařízení.",
            $"Podívejte se na {Link}Zásady ochrany soukromí{End} dozvědět, kdo jsou naši reklamní partneři a jaká data sbírají.",
            "Dovolit",
            "Odmítnout",
            "Klepnutím na tlačítko Deny",
            $"{Link}Zásady ochrany osobních údajů{End}",
            "Přečtěte si prosím a přijměte",
            "Akceptovat",
            $"{Link}Podmínky služby{End}",
        ],
        [Language.Dutch] =
        [
            "Toestemming Kennisgeving",
            "Als u wilt gepersonaliseerde advertenties in dit spel, staat u onze partners voor het verzamelen van "
                + "gegevens over uw apparaat.",
            $"Check out {Link}privacybeleid{End} om te leren wie onze advertentie partners en welke gegevens die zij verzamelen.",
            "Toestaan",
            "Ontkennen",
            "Tik op Weigeren",
            $"{Link}Privacybeleid{End}",
            "Gelieve te lezen en te accepteren",
            "Aanvaarden",
            $"{Link}Servicevoorwaarden{End}",
        ],
        [Language.Danish] =
        [
            "Bemærkning samtykke",
            "Hvis du vil se tilpassede annoncer i dette spil, lad vores partnere til at indsamle data om din enhed.",
            $"Tjek {Link}fortrolighedspolitik{End} for at lære, hvem vores annonce partnere og hvilke data de indsamler.",
            "Give lov til",
            "Nægte",
            "Tryk for at Afvis",
            $"{Link}Fortrolighedspolitik{End}",
            "Læs venligst og accepter",
            "Acceptere",
            $"{Link}Servicevilkår{End}",
        ],
        [Language.Swedish] =
        [
            "Samtycke Meddelande",
            "Om du vill se anpassade annonser i detta spel, låt våra partners för att samla in data om enheten.",
            $"Kolla in {Link}sekretesspolicy{End} att lära som våra annonspartners och vilka data de samlar in.",
            "Tillåta",
            "Förneka",
            "Tryck här för att neka",
            $"{Link}Integritetspolicy{End}",
            "Vänligen läs och acceptera",
            "Acceptera",
            $"{Link}Användarvillkor{End}",
        ],
    };
}
